/*
 * Shows the stored consent as a pair of buttons, one highlighted, and applies a new choice as soon
 * as it is tapped. OnPreShow waits for the sprites, then wires the buttons and draws the current
 * state; a tap goes through Choose, which updates the user data, the advert manager and the look.
 * The two link buttons only open web pages. Build must have filled the control fields before
 * OnPreShow runs.
 */
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>Turns personalised adverts on or off and links to the partners' privacy pages.</summary>
public sealed partial class PrivacyOptionView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal AnimationButton _enableCustomizedAd = null!;
    internal AnimationButton _disableCustomizedAd = null!;
    internal TextLabel _onText = null!;
    internal TextLabel _offText = null!;
    internal Image _onButtonImage = null!;
    internal Image _offButtonImage = null!;
    /// <summary>
    /// Null until LoadSprites finishes, which is why the looks are set only after _spritesLoaded.
    /// </summary>
    internal Sprite? _enableButtonSprite;
    internal Sprite? _disableButtonSprite;
    /// <summary>
    /// Enable and disable here mean chosen and not chosen: when adverts are not personalised, the
    /// off button takes the enable colour and sprite.
    /// </summary>
    internal Color _enableFontColor = Color.White;
    internal Color _disableFontColor = new(0.26953125f, 0.26953125f, 0.26953125f, 1f);
    internal AnimationButton _sdk1Button = null!;
    internal AnimationButton _sdk2Button = null!;

    /// <summary>The loads of the two choice looks, started with the layout.</summary>
    internal Task _spritesLoaded = Task.CompletedTask;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("privacy_option_title"), HeaderTitle.Font.RODIN, false, null);
        // SetupCustomizedAdButtons copies the sprite fields into the images once, so running it
        // before the loads end would assign null.
        await _spritesLoaded;
        SetupCustomizedAdButtons();
        // The opener's task is not awaited, so the click handler returns at once.
        _sdk1Button.Setup(static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.adNetworkPrivacy).Forget(), null, null, true, false);
        _sdk2Button.Setup(static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.analyticsPrivacy).Forget(), null, null, true, false);
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    public void SetupCustomizedAdButtons()
    {
        _enableCustomizedAd.Setup(() => Choose(true), null, "SE/tamsel_se_04", true, false);
        _disableCustomizedAd.Setup(() => Choose(false), null, "SE/tamsel_se_04", true, false);
        // Any status other than Agreed highlights the off button.
        SetupButtonsAppearance(UserData.instance.agreementStatus.gdprAgreement == UserAgreementStatusData.AgreementStatus.Agreed);
    }

    /// <summary>
    /// Changes colours and sprites only and stores nothing, so it can be called to redraw. The two
    /// buttons get opposite looks: with true, on is highlighted and off is plain.
    /// </summary>
    public void SetupButtonsAppearance(bool isEnabled)
    {
        _onText.Color = isEnabled ? _enableFontColor : _disableFontColor;
        _onButtonImage.Sprite = isEnabled ? _enableButtonSprite : _disableButtonSprite;
        _offText.Color = isEnabled ? _disableFontColor : _enableFontColor;
        _offButtonImage.Sprite = isEnabled ? _disableButtonSprite : _enableButtonSprite;
    }

    /// <summary>
    /// The status is set first, because the consent update and the save take no argument and must
    /// not run ahead of the new choice. The save is not awaited, so the buttons change without
    /// waiting for it.
    /// </summary>
    private void Choose(bool agree)
    {
        UserData.instance.agreementStatus.SetGdprAgreementStatus(agree);
        // With no advert manager the choice is still stored and shown.
        AdManager.instance?.UpdateUserConsent();
        UserData.instance.Save().Forget();
        SetupButtonsAppearance(agree);
    }
}
