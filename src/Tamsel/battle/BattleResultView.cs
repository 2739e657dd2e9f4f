using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// The screen after every battle: it draws, grants and saves the rewards, records a first clear
/// and the all-clear id, sends the clear event, reveals everything step by step, offers one
/// advert for extra draws after a win, and leaves only through its three buttons, each on a
/// cleared history.
/// </summary>
public sealed partial class BattleResultView : Component, IViewBase
{
    public const string NORMAL_REWARD_SE = "SE/tamsel_se_07";
    public const string RARE_REWARD_SE = "SE/tamsel_se_08";
    private const string BGM_MENU = "BGM/tamsel_bgm_menue";
    private const int MAX_CLEAR_SECONDS = 5999;

    internal HomeBackground _background = null!;
    internal GameObject _resultLabelVictory = null!;
    internal GameObject _resultLabelDefeat = null!;
    internal GameObject _stageNameContainer = null!;
    internal TextLabel _stageName = null!;
    internal GameObject _clearTimeContainer = null!;
    internal TextLabel _clearTime = null!;
    internal GameObject _remainedFortHpContainer = null!;
    internal TextLabel _remainedFortHp = null!;
    internal List<RewardIcon> _rewardIcons = new();
    internal UnscrollableOnFew _rewardUnscrollIfFew = null!;
    internal AnimationButton _viewAdvertisingMovieButton = null!;
    internal AnimationButton _homeButton = null!;
    internal AnimationButton _retryButton = null!;
    internal AnimationButton _nextButton = null!;
    internal Button _shield = null!;
    internal ScrollRect _rewardScrollRect = null!;
    internal Param _param = null!;
    internal List<ItemData> _drewRewards = new();
    internal CancellationTokenSource? _cts;
    internal bool _needsAllClearView;
    internal const int delay = 300;

    internal readonly List<(TextLabel label, string key)> _labels = new();

    /// <summary>The draws' random stream; a test may hand in a seeded one before the screen draws.</summary>
    internal RandomSource? _random;

    /// <summary>Whether the last save of this result failed, so the player is told and may retry.</summary>
    internal bool _hasUnsavedRewards;

    public bool unloadWhenBackKeyPressed => false;

    private RandomSource random => _random ??= Runtime.CreateRandom(nameof(BattleResultView));

    /// <summary>Opens the result of a battle on a cleared history, so the battle screen is unloaded.</summary>
    public static void Show(bool isWon, int stageId, int clearSeconds, float remainedMyFortHp, float remainedEnemyFortHp, Vector2 backgroundPosition)
    {
        var param = new Param
        {
            isWon = isWon,
            stageId = stageId,
            clearSeconds = clearSeconds,
            remainedMyFortHp = remainedMyFortHp,
            remainedEnemyFortHp = remainedEnemyFortHp,
            backgroundPosition = backgroundPosition,
        };
        ViewManager.instance?.StartView<BattleResultView>(param, true);
    }

    public async Task OnPreShow(object? parameter)
    {
        _param = parameter as Param ?? throw new ArgumentException("The result screen needs its parameter.", nameof(parameter));
        var p = _param;
        var stageData = RequireStage(p.stageId);
        await _background.SetupAsBattleResultBackground(p.stageId, (p.backgroundPosition.X, p.backgroundPosition.Y));

        foreach (var (label, key) in _labels)
        {
            label.Text = LocalizeUtil.GetLocalizedString(key);
        }

        _resultLabelVictory.SetActive(false);
        _resultLabelDefeat.SetActive(false);
        _stageName.Text = stageData.name;
        _stageNameContainer.SetActive(false);
        if (p.isWon)
        {
            _clearTime.Text = FormatClearTime(p.clearSeconds);
            _remainedFortHp.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(p.remainedMyFortHp * 100));
        }
        else
        {
            _clearTime.Text = "-";
            _remainedFortHp.Text = "-";
        }

        _clearTimeContainer.SetActive(false);
        _remainedFortHpContainer.SetActive(false);

        _drewRewards = await GenerateAndSaveRewards(p);
        for (var i = 0; i < _rewardIcons.Count; i++)
        {
            var cell = _rewardIcons[i];
            if (i < _drewRewards.Count)
            {
                await cell.Setup(_drewRewards[i]);
            }

            cell.GameObject.SetActive(false);
        }

        if (p.isWon && _drewRewards.Count < _rewardIcons.Count)
        {
            await _rewardIcons[_drewRewards.Count].SetupAsAdvertisingReward(StartAdReward);
            _viewAdvertisingMovieButton.SetupAsPositiveButton(StartAdReward);
        }

        _viewAdvertisingMovieButton.GameObject.SetActive(false);
        SetupButtons(false);
        _shield.OnClick.AddListener(SkipReveal);

        await (SoundManager.instance?.CacheSeClips(new[] { NORMAL_REWARD_SE, RARE_REWARD_SE }) ?? Task.CompletedTask);

        var isFirstClear = !UserData.instance.GetClearedStageList().Exists(s => s.stageId == p.stageId);
        if (isFirstClear && p.isWon)
        {
            UserData.instance.UpdateClearedStage(p.stageId);
        }

        // A later win of the last stage still makes the id while none was made.
        if (p.stageId == StageData.GetLastStageId() && p.isWon && string.IsNullOrEmpty(UserData.instance.allClearId))
        {
            UserData.instance.GenerateAllClearId();
            _needsAllClearView = true;
        }

        await TrySave();
        if (p.isWon)
        {
            if (isFirstClear)
            {
                AnalyticsEventSender.SendClearStageFirstTimeEvent(stageData.jaName);
            }
            else
            {
                AnalyticsEventSender.SendClearStageEvent(stageData.jaName);
            }
        }
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        _cts = new CancellationTokenSource();
        ShowResult(_cts.Token).Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload()
    {
        _cts?.Dispose();
        _cts = null;
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPreShowFromStack()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShowFromStack() => GameTask.NextFrame().AsTask();

    /// <summary>Makes the three leave buttons work, or leaves them answering only with the disabled sound.</summary>
    public void SetupButtons(bool isEnabled)
    {
        if (!isEnabled)
        {
            _homeButton.SetupAsDisabledButton();
            _retryButton.SetupAsDisabledButton();
            _nextButton.SetupAsDisabledButton();
            return;
        }

        var stageId = _param.stageId;
        _homeButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<HomeView>(null, true));
        _retryButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<PartySelectView>(new PartySelectView.Param { stageId = stageId }, true));
        _nextButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<StageSelectView>(null, true));
    }

    /// <summary>"mm:ss" of whole seconds, each part at least two digits, capped at 99:59.</summary>
    internal static string FormatClearTime(int clearSeconds)
    {
        var seconds = Math.Clamp(clearSeconds, 0, MAX_CLEAR_SECONDS);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
    }

    private static StageData RequireStage(int stageId) => StageData.GetDataById(stageId)
        ?? throw new InvalidOperationException("The stage " + stageId.ToString(CultureInfo.InvariantCulture) + " names no stage row.");

    private void StartAdReward()
    {
        // The earlier source is left alone: its reveal has ended, and the shield's skip looks only at the newest.
        _cts = new CancellationTokenSource();
        GainAdReward(_param.stageId, _cts.Token).Forget();
    }

    private void SkipReveal()
    {
        if (_cts is null)
        {
            return;
        }

        _cts.Cancel();
        _cts.Dispose();
        _cts = null;
    }

    /// <summary>Saves the whole record; a failure is logged and remembered, never taken for a save.</summary>
    private async Task<bool> TrySave()
    {
        try
        {
            await UserData.instance.Save();
            _hasUnsavedRewards = false;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Saving the battle's result");
            _hasUnsavedRewards = true;
            return false;
        }
    }

    /// <summary>Tells the player the rewards are not saved and saves again for as long as they ask.</summary>
    private async Task ReportUnsavedRewards()
    {
        while (_hasUnsavedRewards && IsAlive(this))
        {
            var retry = await MessagePopup.Show(
                LocalizeUtil.GetLocalizedString("result_save_error_title"),
                LocalizeUtil.GetLocalizedString("result_save_error_text"),
                LocalizeUtil.buttonClose,
                LocalizeUtil.GetLocalizedString("result_save_retry_button"),
                TextAlignment.MiddleCenter);
            if (!retry)
            {
                return;
            }

            await TrySave();
        }
    }

    /// <summary>The screen's parameter: how the battle ended and where its background stood.</summary>
    public sealed class Param
    {
        public bool isWon;
        public int stageId;
        public int clearSeconds;
        public float remainedMyFortHp;
        public float remainedEnemyFortHp;
        public Vector2 backgroundPosition;
    }
}
