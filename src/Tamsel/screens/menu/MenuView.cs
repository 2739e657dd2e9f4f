/*
 * Runs the hub from which the player reaches the other menu screens and the series popup.
 * OnPreShow sets the header, prepares the background, wires the buttons and decides whether the
 * privacy button shows; OnPostShow then starts the menu music. A return from the stack goes
 * through OnPreShowFromStack, which refreshes only the header, so the wiring and the privacy
 * choice stay as they were.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Ad;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The hub behind the home screen's menu button: options, help, collection, information, privacy options and the series popup.</summary>
public sealed partial class MenuView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HomeBackground _homeBackground = null!;
    internal AnimationButton _optionButton = null!;
    internal AnimationButton _helpButton = null!;
    internal AnimationButton _collectionButton = null!;
    internal AnimationButton _informationButton = null!;
    internal AnimationButton _privacyOptionButton = null!;
    internal AnimationButton _aboutVKOButton = null!;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        SetupHeader();
        await _homeBackground.SetupAsHomeBackground();
        _optionButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<OptionView>());
        _helpButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<HelpView>());
        _collectionButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<CollectionView>());
        _informationButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<InformationView>());
        _privacyOptionButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<PrivacyOptionView>());
        // The popup has its own Show method, so this button doesn't go through StartView.
        _aboutVKOButton.SetupAsPositiveButton(AboutVKOPopup.Show);
        // Without an ad manager the answer counts as false and the button is hidden; its row then
        // centres the remaining button.
        _privacyOptionButton.GameObject.SetActive(AdManager.instance?.IsGdprPopupRequired() ?? false);
    }

    public Task OnPostShow()
    {
        // Without a sound manager the screen still opens, just with no change of music.
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPreShowFromStack()
    {
        // The language may have changed on a screen above.
        SetupHeader();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    /// <summary>
    /// Looks the title up afresh on each call, which is what lets a return to this screen pick up a
    /// changed language.
    /// </summary>
    private void SetupHeader() => _headerTitle.Setup(LocalizeUtil.GetLocalizedString("menu_title"), HeaderTitle.Font.KAKUGO, false, null);
}
