using Engine;
using Engine.Tasks;
using Tamsel.Localize;
using Tamsel.Sound;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>The information screen: the credits and copyright lists, and the terms-of-use and privacy-policy pages.</summary>
public sealed partial class InformationView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HomeBackground _homeBackground = null!;
    internal AnimationButton _creditButton = null!;
    internal AnimationButton _copyrightButton = null!;
    internal AnimationButton _termsOfUseButton = null!;
    internal AnimationButton _privacyPolicyButton = null!;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("information_title"), HeaderTitle.Font.RODIN, false, null);
        // The buttons get their actions only after this completes, so an exception here leaves
        // them unwired.
        await _homeBackground.SetupAsHomeBackground();
        _creditButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<CreditView>());
        _copyrightButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<CopyrightView>());
        // The callback doesn't wait for the page to open, so the task is let go with Forget. The
        // address is read at the tap.
        _termsOfUseButton.SetupAsPositiveButton(static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.termsOfUse).Forget());
        _privacyPolicyButton.SetupAsPositiveButton(static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.privacyPolicy).Forget());
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();
}
