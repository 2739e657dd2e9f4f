/*
 * Runs the screen between choosing a stage and fighting it. Two panels take turns: the shown one
 * is _currentParty, and ChangeParty fills _standbyParty, slides it in and swaps the two
 * references. The party index is read from UserData when the view is shown or returned to, changes
 * with paging, and is written back by Edit, StartBattle and OnUnload. _isPartyChanging keeps
 * slides from overlapping, while _isStarting closes the other actions once a start is under way.
 * OnPreShow has to run first, because it assigns the panels and the stage parameter that the later
 * steps use.
 */
using System.Globalization;
using Engine;
using Engine.Tasks;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>
/// The battle preparation: one of the five saved parties at a time, paged by swipe or arrows, the
/// cost or level captions, party editing, the advert for the stat bonus and the start. The start
/// runs once: while it saves and opens the battle, back, edit, paging and the advert are ignored.
/// </summary>
public sealed partial class PartySelectView : Component, IViewBase
{
    private const string BGM_MENU = "BGM/tamsel_bgm_menue";
    private const string SE_TAP = "SE/tamsel_se_04";
    private const string SE_START = "SE/tamsel_se_01";
    private const int PARTY_COUNT = 5;
    private const float SLIDE_SECONDS = 0.3f;
    /// <summary>
    /// Limits the wait for the rewarded advert: ShowAdvert turns it into a token that is cancelled
    /// after five seconds.
    /// </summary>
    private const int AD_TIMEOUT_MILLISECONDS = 5000;

    internal HeaderTitle _headerTitle = null!;
    internal FooterBack _footerBack = null!;
    internal SwipeAction _swipe = null!;
    internal TextLabel _partyNumber = null!;
    internal PartyDetailPanel _party1 = null!;
    internal PartyDetailPanel _party2 = null!;
    internal Dots _dots = null!;
    internal Arrows _arrows = null!;
    internal AnimationButton _editButton = null!;
    internal AnimationButton _costModeButton = null!;
    internal AnimationButton _levelModeButton = null!;
    internal AnimationButton _startBattleButton = null!;
    internal AnimationButton _showAdButton = null!;
    internal GameObject _buffBalloon = null!;
    /// <summary>
    /// Zero-based, from 0 to PARTY_COUNT - 1 while paging; the label shows it plus one, so index 0
    /// reads "01".
    /// </summary>
    internal int _currentPartyIndex;
    /// <summary>
    /// The two panels have no fixed role: after each finished slide this reference and
    /// _standbyParty change places, so code must go through them and not through _party1 or
    /// _party2.
    /// </summary>
    internal PartyDetailPanel _currentParty = null!;
    internal PartyDetailPanel _standbyParty = null!;
    internal bool _isPartyChanging;
    /// <summary>
    /// Set by StartBattle before its first await, and cleared when the save fails or when the view
    /// comes back from the stack.
    /// </summary>
    internal bool _isStarting;
    internal readonly List<(TextLabel label, string key)> _labels = new();
    private Param? _param;

    /// <summary>
    /// The back key does not unload the view by itself; OnBackKeyPressed calls BackView, so the key
    /// and the footer button obey the same _isStarting check.
    /// </summary>
    public bool unloadWhenBackKeyPressed => false;

    public async Task OnPreShow(object? parameter)
    {
        // Any other parameter type leaves this null, and StartBattle then does nothing.
        _param = parameter as Param;
        SetupHeader();
        _footerBack.SetOnClick(BackView);
        // A negative swipe distance pages forward, the same direction as the second arrow
        // callback.
        _swipe.endSwipeAction = distance => ChangeParty(distance < 0).Forget();
        // The roles must be given out before SetupParty, which fills whichever panel _currentParty
        // refers to.
        _currentParty = _party1;
        _standbyParty = _party2;
        _dots.Setup(PARTY_COUNT);
        await SetupParty();
        _arrows.Setup(() => ChangeParty(false).Forget(), () => ChangeParty(true).Forget());
        _editButton.SetupAsPositiveButton(() => Edit().Forget());
        _costModeButton.Setup(ShowLevels, null, SE_TAP, true, false);
        _levelModeButton.Setup(ShowCosts, null, SE_TAP, true, false);
        // The visible toggle button is the record of the caption mode: the level button showing
        // means level captions, and a tap on it switches to costs.
        _costModeButton.GameObject.SetActive(false);
        _levelModeButton.GameObject.SetActive(true);
        _currentParty.ShowLevel();
        _startBattleButton.Setup(() => StartBattle().Forget(), null, SE_START, true, true);
        SetupAdRewardBuff();
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        return GameTask.NextFrame().AsTask();
    }

    public async Task OnPreShowFromStack()
    {
        // Back from a retired battle: the one-shot start has fired, so arm it again or the screen is stuck.
        if (_isStarting)
        {
            _isStarting = false;
            _startBattleButton.Setup(() => StartBattle().Forget(), null, SE_START, true, true);
        }

        SetupHeader();
        SetupAdRewardBuff();
        // Edit stores the shown party before it leaves, so reading the selection again brings back
        // the same party with its new members.
        await SetupParty();
        // The panel was just filled again, so the caption mode chosen earlier has to be put back
        // on it.
        ApplyCaptionMode(_currentParty);
    }

    public Task OnPostShowFromStack()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        return GameTask.NextFrame().AsTask();
    }

    public async Task OnBackKeyPressed()
    {
        BackView();
        await GameTask.NextFrame();
    }

    public async Task OnUnload()
    {
        // Paging alone does not store the selection, so the last party shown is written here for
        // the next visit.
        UserData.instance.SetSelectedParty(_currentPartyIndex);
        await UserData.instance.Save();
    }

    internal async Task ChangeParty(bool isForward)
    {
        // A second page request during a slide is dropped, not queued; otherwise both slides would
        // move the same two panels.
        if (_isPartyChanging || _isStarting)
        {
            return;
        }

        _isPartyChanging = true;
        try
        {
            // Wraps at both ends. With five parties, forward from 4 gives 5 % 5 = 0, and back from
            // 0 gives (0 + 5 - 1) % 5 = 4; adding PARTY_COUNT first keeps the remainder from going
            // negative.
            var index = isForward
                ? (_currentPartyIndex + 1) % PARTY_COUNT
                : (_currentPartyIndex + PARTY_COUNT - 1) % PARTY_COUNT;
            // Moves before the slide, so an edit or start tapped while the panels are moving
            // already uses the incoming party.
            _currentPartyIndex = index;
            var incoming = _standbyParty;
            var outgoing = _currentParty;
            // The incoming panel is filled and captioned before it is placed and activated, so its
            // former party does not slide into view.
            await incoming.Setup(index);
            ApplyCaptionMode(incoming);

            var width = ((RectTransform)Transform).Rect.Width;
            var incomingRect = (RectTransform)incoming.Transform;
            var outgoingRect = (RectTransform)outgoing.Transform;
            // Going forward, the incoming panel starts one view width to the right and the
            // outgoing one leaves by the same width to the left; going back mirrors both.
            incomingRect.AnchoredPosition = new System.Numerics.Vector2(isForward ? width : -width, incomingRect.AnchoredPosition.Y);
            incoming.GameObject.SetActive(true);
            // Not awaited, so both panels move together; they share one duration, and the await on
            // the incoming panel below times the end of the slide.
            _ = outgoingRect.DOAnchorPosX(isForward ? -width : width, SLIDE_SECONDS).SetLink(outgoing.GameObject);
            await incomingRect.DOAnchorPosX(0, SLIDE_SECONDS).SetLink(incoming.GameObject);

            ShowPartyNumber(index);
            _dots.SetSelected(index);
            // The swap comes after the slide, and the outgoing panel is hidden to wait as the next
            // standby.
            _currentParty = incoming;
            _standbyParty = outgoing;
            outgoing.GameObject.SetActive(false);
        }
        finally
        {
            // Cleared even when filling or sliding fails, or paging would stay blocked.
            _isPartyChanging = false;
        }
    }

    internal async Task SetupParty()
    {
        _currentPartyIndex = UserData.instance.SelectedParty;
        ShowPartyNumber(_currentPartyIndex);
        await _currentParty.Setup(_currentPartyIndex);
        _dots.SetSelected(_currentPartyIndex);
    }

    internal void SetupAdRewardBuff()
    {
        // The stored flag alone decides between the balloon with a disabled button and no balloon
        // with an active one, so calling this again brings the advert controls back in line with
        // the data.
        var hasBuff = UserData.instance.HasAdRewardBuff;
        _buffBalloon.SetActive(hasBuff);
        if (hasBuff)
        {
            _showAdButton.SetupAsDisabledButton();
        }
        else
        {
            _showAdButton.SetupAsPositiveButton(() => ShowAdvert().Forget(), null, true);
        }
    }

    internal void BackView()
    {
        if (_isStarting)
        {
            return;
        }

        var manager = ViewManager.instance;
        if (manager is null)
        {
            return;
        }

        if (manager.CanGoBack())
        {
            manager.BackView();
        }
        else
        {
            // With nothing to go back to, the stage selection is opened so that the player is not
            // left here.
            manager.StartView<StageSelectView>(null, true);
        }
    }

    /// <summary>
    /// Reads the party from UserData, so the selection must have been stored before the call, as
    /// StartBattle does. Without a party only the stage event is sent; empty slots and a special
    /// attack id of 0 send nothing.
    /// </summary>
    internal static void SendBattleEvents(StageData stageData)
    {
        AnalyticsEventSender.SendStartStageEvent(stageData.jaName);
        var party = UserData.instance.GetSelectedParty();
        if (party is null)
        {
            return;
        }

        foreach (var member in party.GetUserCharacterList())
        {
            if (!member.isNull && member.character is { } character)
            {
                AnalyticsEventSender.SendUseCharacterEvent(character.jaName);
            }
        }

        if (party.specialAttackId != 0 && SpecialAttackData.GetDataById(party.specialAttackId) is { } special)
        {
            AnalyticsEventSender.SendUseSpecialAttackEvent(special.jaName);
        }
    }

    private void SetupHeader()
    {
        var needsTips = UserData.instance.HasReadTips(UserData.TipsType.Battle);
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("battle_preparation_title"), needsTips, () => TipsPopup.Show(UserData.TipsType.Battle).Forget());
        foreach (var (label, key) in _labels)
        {
            label.Text = LocalizeUtil.GetLocalizedString(key);
        }
    }

    private void ShowPartyNumber(int index) => _partyNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}", index + 1);

    /// <summary>
    /// The mode has no field of its own: it is read from the active state of the cost button, which
    /// ShowLevels and ShowCosts keep opposite to the level button.
    /// </summary>
    private bool isShowingCost => _costModeButton.GameObject.ActiveSelf;

    private void ApplyCaptionMode(PartyDetailPanel panel)
    {
        if (isShowingCost)
        {
            panel.ShowCost();
        }
        else
        {
            panel.ShowLevel();
        }
    }

    private void ShowLevels()
    {
        _currentParty.ShowLevel();
        _costModeButton.GameObject.SetActive(false);
        _levelModeButton.GameObject.SetActive(true);
    }

    private void ShowCosts()
    {
        _currentParty.ShowCost();
        _levelModeButton.GameObject.SetActive(false);
        _costModeButton.GameObject.SetActive(true);
    }

    private async Task Edit()
    {
        if (_isStarting)
        {
            return;
        }

        // Stored and saved before the edit view opens, so that the selection in UserData is the
        // party on screen.
        UserData.instance.SetSelectedParty(_currentPartyIndex);
        await UserData.instance.Save();
        // The save takes time: a battle may have been started or the view destroyed meanwhile, and
        // then the edit view must not open.
        if (_isStarting || !IsAlive(this))
        {
            return;
        }

        ViewManager.instance?.StartView<PartyEditView>();
    }

    private async Task ShowAdvert()
    {
        if (_isStarting || ViewManager.instance is not { } manager || AdManager.instance is not { } ads)
        {
            // The tap led to no advert, so the button is set up again from the stored flag.
            SetupAdRewardBuff();
            return;
        }

        // The cover stays up while the advert is awaited and is taken down before the result is
        // handled.
        await manager.ShowLoadingCover();
        AdManager.RewardedAdResult result;
        using (var timeout = GameTask.CreateTimeout(TimeSpan.FromMilliseconds(AD_TIMEOUT_MILLISECONDS)))
        {
            result = await ads.WaitAndShowRewardedAd(AdManager.AdType.RewardedAd_1, timeout.Token);
        }

        await manager.DismissLoadingCover();
        if (!IsAlive(this))
        {
            return;
        }

        if (result == AdManager.RewardedAdResult.RewardReceived)
        {
            // The screen shows the bonus at once and the save runs on unawaited; the flag in
            // UserData is what StartBattle reads later.
            _buffBalloon.SetActive(true);
            _showAdButton.SetupAsDisabledButton();
            UserData.instance.SetAdRewardBuff(true);
            UserData.instance.Save().Forget();
            return;
        }

        // Only a failed load is explained to the player; for the other results without a reward
        // the button is simply made ready again.
        if (result == AdManager.RewardedAdResult.LoadFailed)
        {
            MessagePopup.Show(LocalizeUtil.GetLocalizedString("ad_error_title"), LocalizeUtil.GetLocalizedString("ad_error_text"), TextAlignment.MiddleCenter);
        }

        SetupAdRewardBuff();
    }

    /// <summary>Hands the pending bonus to the battle, saves, and opens the battle; runs once per screen.</summary>
    private async Task StartBattle()
    {
        if (_isStarting || _param is null)
        {
            return;
        }

        // Set before the first await, so a second tap or a back press during the save finds the
        // start already running.
        _isStarting = true;
        // The bonus is remembered and then cleared before saving, so the saved data already counts
        // it as spent. The local copy is what reaches BattleParam, or goes back into UserData when
        // the save fails.
        var hasBuff = UserData.instance.HasAdRewardBuff;
        UserData.instance.SetAdRewardBuff(false);
        UserData.instance.SetSelectedParty(_currentPartyIndex);
        try
        {
            await UserData.instance.Save();
        }
        catch (Exception exception)
        {
            // Nothing was started: the bonus stays pending and the button can be pressed again.
            Log.Exception(exception, "Saving before the battle");
            UserData.instance.SetAdRewardBuff(hasBuff);
            _isStarting = false;
            if (IsAlive(this))
            {
                _startBattleButton.Setup(() => StartBattle().Forget(), null, SE_START, true, true);
            }

            return;
        }

        var battleParam = new BattleParam(_param.stageId, hasBuff);
        var stageData = StageData.GetDataById(_param.stageId)
            ?? throw new InvalidOperationException("The stage " + _param.stageId + " names no stage row.");
        SoundManager.instance?.StopBgm();
        if (stageData.IsBossStage)
        {
            ViewManager.instance?.StartView<BattleView, InGameBossTransition>(battleParam);
        }
        else
        {
            ViewManager.instance?.StartView<BattleView, InGameTransition>(battleParam);
        }

        // Sent after the battle view has been requested, so a start that failed to save is not
        // reported.
        SendBattleEvents(stageData);
    }

    /// <summary>The screen's parameter: the stage to fight.</summary>
    public sealed class Param
    {
        public int stageId;
    }
}
