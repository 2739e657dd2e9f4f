/*
 * Runs the home screen on the objects made by Build. OnPreShow wires the buttons and prepares
 * header, texts, garden and background; OnPreShowFromStack repeats the preparation when the player
 * comes back, but leaves the button handlers as they are. Both end in SendHomeEvents, which
 * reports the home settings once the player has edited them. ShowControls switches between the
 * normal screen and the bare view, and SendOffToBattle leads to the stage selection.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Extensions;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>
/// The hub between battles: the chosen background with the player's fort, the header with the
/// coins, and the buttons to the home settings, the menu, the power-ups, party editing, the stage
/// selection and, once the game is cleared, the all-clear screen. The back key does nothing here.
/// </summary>
public sealed partial class HomeView : Component, IViewBase
{
    private const string BGM_MENU = "BGM/tamsel_bgm_menue";
    private const string SE_BATTLE = "SE/tamsel_se_01";

    internal HeaderTitle _headerTitle = null!;
    internal HeaderCoin _headerCoin = null!;
    internal AnimationButton _menuButton = null!;
    internal AnimationButton _settingButton = null!;
    internal AnimationButton _hideUIButton = null!;
    internal AnimationButton _trainButton = null!;
    internal AnimationButton _arrangementButton = null!;
    internal AnimationButton _battleButton = null!;
    internal GameObject _uiObject = null!;
    internal Button _showUiButton = null!;
    internal GameObject _transparentShield = null!;
    internal HomeBackground _homeBackground = null!;
    internal HomeGarden _homeGarden = null!;
    internal AnimationButton _allClearButton = null!;

    /// <summary>The buttons' labels, set again on every show so a language change shows on return.</summary>
    internal readonly List<(TextLabel label, string key)> _labels = new();

    public bool unloadWhenBackKeyPressed => false;

    /// <summary>
    /// The handlers set here have to last for the life of the view, because the return path does
    /// not set them again.
    /// </summary>
    public async Task OnPreShow(object? parameter)
    {
        SetupHeader();
        ApplyTexts();
        _settingButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<HomeSettingsView>());
        _menuButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<MenuView>());
        _hideUIButton.SetupAsPositiveButton(() => ShowControls(false));
        _trainButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<PowerUpMenuView>());
        _arrangementButton.SetupAsPositiveButton(() => ViewManager.instance?.StartView<PartyEditView>());
        _battleButton.Setup(OnBattleClicked, null, SE_BATTLE, true, false);
        _showUiButton.SetupAsPositiveButton(() => ShowControls(true));
        var allClearId = UserData.instance.allClearId;
        // A null or empty id means the game has not been cleared, and the badge stays hidden.
        _allClearButton.GameObject.SetActive(!string.IsNullOrEmpty(allClearId));
        _allClearButton.SetupAsPositiveButton(AllClearView.Show);

        // The garden must have finished its setup before its motion starts, so this is awaited
        // first; OnPreShowFromStack keeps the same order.
        await _homeGarden.Setup();
        _homeGarden.StartMotion();
        await _homeBackground.SetupAsHomeBackground();
        SendHomeEvents();
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        // Not awaited, so an open tips popup does not hold up the end of the show.
        TipsPopup.ShowIfUnread(UserData.TipsType.Home).Forget();
        return GameTask.NextFrame().AsTask();
    }

    /// <summary>
    /// Coming back, the texts are looked up again for a language changed meanwhile, and the garden
    /// and background are set up again so that new home settings appear.
    /// </summary>
    public async Task OnPreShowFromStack()
    {
        SoundManager.instance?.PlayBgm(BGM_MENU);
        SetupHeader();
        ApplyTexts();
        _headerCoin.Refresh();
        await _homeGarden.Setup();
        _homeGarden.StartMotion();
        await _homeBackground.SetupAsHomeBackground();
        SendHomeEvents();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    private void SetupHeader()
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("home_title"), HeaderTitle.Font.KAKUGO, true, () => TipsPopup.Show(UserData.TipsType.Home).Forget());
        _headerCoin.Refresh();
    }

    private void ApplyTexts()
    {
        foreach (var (label, key) in _labels)
        {
            label.Text = LocalizeUtil.GetLocalizedString(key);
        }
    }

    /// <summary>
    /// The overlay is active exactly when the header, coins and buttons are not. If both were off,
    /// nothing would be left to tap to bring the controls back.
    /// </summary>
    private void ShowControls(bool isShow)
    {
        _headerTitle.GameObject.SetActive(isShow);
        _headerCoin.GameObject.SetActive(isShow);
        _uiObject.SetActive(isShow);
        _showUiButton.GameObject.SetActive(!isShow);
    }

    private void OnBattleClicked() => SendOffToBattle().Forget();

    /// <summary>The shield holds every tap, a second battle tap included, until the stage selection is on its way.</summary>
    private async Task SendOffToBattle()
    {
        _transparentShield.SetActive(true);
        try
        {
            // The stage selection starts only after the characters have been put away; the shield
            // is already up, so no other button can be tapped during that time.
            await _homeGarden.PutCharactersAway();
            ViewManager.instance?.StartView<StageSelectView, ShurikenTransition>();
            // Keeps the shield up for two more frames after the start call. If the view is
            // destroyed meanwhile, the token ends the wait with an exception and the finally block
            // still runs.
            await GameTask.NextFrame(DestroyCancellationToken);
            await GameTask.NextFrame(DestroyCancellationToken);
        }
        finally
        {
            // The view may have been destroyed during the waits, and its shield must not be
            // touched then.
            if (IsAlive(this))
            {
                _transparentShield.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Called at the end of each show. The flag is read but not lowered, so the events go out again
    /// on later shows for as long as it stays up.
    /// </summary>
    private static void SendHomeEvents()
    {
        if (!UserData.instance.IsHomeEdited)
        {
            return;
        }

        var settings = UserHomeSettingData.instance;
        foreach (var character in settings.GetCharacterList())
        {
            // Empty slots and characters without a character row have no name to report, so they
            // are passed over and the rest are still sent.
            if (character.isNull || character.character is not { } row)
            {
                continue;
            }

            AnalyticsEventSender.SendHomeSettingCharacterEvent(row.jaName);
        }

        if (settings.background is { } background)
        {
            AnalyticsEventSender.SendHomeSettingBackgroundEvent(background.jaName);
        }
    }
}
