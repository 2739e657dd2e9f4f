/*
 * Asks the player for consent and turns the tap into a result that callers can await. Each of the
 * two public questions creates a TaskCompletionSource, opens the popup through Show and waits; a
 * button that answers goes through Close, while a button that opens a web page leaves the popup
 * up. The texts and actions travel in a Param through ViewManager to OnPreShow, which puts them on
 * the buttons. If the popup is abandoned, the awaited task fails instead of hanging.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Sound;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>The consent popup: one text and three buttons over the translucent cover; the back key cannot dismiss it.</summary>
public sealed class AgreementPopup : Component, IViewBase
{
    internal TextLabel _mainText = null!;
    internal AnimationButton _button1 = null!;
    internal TextLabel _button1Label = null!;
    internal AnimationButton _button2 = null!;
    internal TextLabel _button2Label = null!;
    internal AnimationButton _button3 = null!;
    internal TextLabel _button3Label = null!;

    public bool unloadWhenBackKeyPressed => false;

    /// <summary>
    /// For callers that do not need to hear about a popup that was abandoned; they get no callback
    /// in that case.
    /// </summary>
    public static void Show(string mainText, string button1Label, Action? onButton1Clicked, string button2Label, Action? onButton2Clicked, string button3Label, Action? onButton3Clicked)
        => Show(mainText, button1Label, onButton1Clicked, button2Label, onButton2Clicked, button3Label, onButton3Clicked, null);

    private static void Show(string mainText, string button1Label, Action? onButton1Clicked, string button2Label, Action? onButton2Clicked, string button3Label, Action? onButton3Clicked, Action? onAbandoned)
    {
        var param = new Param
        {
            mainText = mainText,
            button1Label = button1Label,
            onButton1Clicked = onButton1Clicked,
            button2Label = button2Label,
            onButton2Clicked = onButton2Clicked,
            button3Label = button3Label,
            onButton3Clicked = onButton3Clicked,
        };
        // ViewManager.instance must exist here, as a missing one throws at once. The param comes
        // back as the plain object that OnPreShow casts.
        ViewManager.instance!.StartPopupInternal(typeof(AgreementPopup), typeof(NormalTransition), param, onAbandoned);
    }

    /// <summary>
    /// Completes when the third button is tapped. The first two open the terms and the privacy
    /// policy and give no answer, so the player can read both and still has to decide.
    /// </summary>
    public static async Task ShowTermsOfUseAndPrivacyPolicyPopup()
    {
        // The Try methods are used on this source, so the first outcome counts and a second tap or
        // a late abandon changes nothing.
        var source = new TaskCompletionSource();
        Show(
            LocalizeUtil.GetLocalizedString("privacypolicy_text_1"),
            LocalizeUtil.GetLocalizedString("privacypolicy_button_1"),
            static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.termsOfUse).Forget(),
            LocalizeUtil.GetLocalizedString("privacypolicy_button_2"),
            static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.privacyPolicy).Forget(),
            LocalizeUtil.GetLocalizedString("privacypolicy_button_3"),
            () => Close(() => source.TrySetResult()),
            () => source.TrySetException(NotShown()));
        await source.Task;
    }

    /// <summary>
    /// Returns Disagreed for the second button and Agreed for the third; the first opens the
    /// privacy policy and leaves the question open.
    /// </summary>
    public static async Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup()
    {
        var source = new TaskCompletionSource<UserAgreementStatusData.AgreementStatus>();
        // The advert question is always asked in English, whatever language was chosen.
        var text = LocalizedTextData.dataDictionary.TryGetValue("gdpr_text", out var row) ? row.En ?? string.Empty : string.Empty;
        // Positions and key numbers do not run in step: the second button shows gdpr_button_3 and
        // refuses, the third shows gdpr_button_2 and agrees. Move a label and its action together,
        // or the recorded answer no longer fits the text the player tapped.
        Show(
            text,
            LocalizeUtil.GetLocalizedString("gdpr_button_1"),
            static () => DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.privacyPolicy).Forget(),
            LocalizeUtil.GetLocalizedString("gdpr_button_3"),
            () => Close(() => source.TrySetResult(UserAgreementStatusData.AgreementStatus.Disagreed)),
            LocalizeUtil.GetLocalizedString("gdpr_button_2"),
            () => Close(() => source.TrySetResult(UserAgreementStatusData.AgreementStatus.Agreed)),
            () => source.TrySetException(NotShown()));
        return await source.Task;
    }

    public Task OnPreShow(object? parameter)
    {
        // Expects the Param made by Show; another type fails in the cast, and null fails at the
        // first field read below.
        var param = (Param)parameter!;
        _mainText.Text = param.mainText;
        // The wrapper lets an action be null: the button can then be tapped and does nothing.
        _button1.Setup(() => param.onButton1Clicked?.Invoke());
        _button2.Setup(() => param.onButton2Clicked?.Invoke());
        _button3.Setup(() => param.onButton3Clicked?.Invoke());
        _button1Label.Text = param.button1Label;
        _button2Label.Text = param.button2Label;
        _button3Label.Text = param.button3Label;
        // Paired with the dismissal in OnUnload, which takes the cover away however the popup is
        // closed.
        ViewManager.instance!.ShowTranslucentCover().Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnUnload()
    {
        ViewManager.instance?.DismissTranslucentCover().Forget();
        return GameTask.NextFrame().AsTask();
    }

    // A consent popup that never showed has no answer: the caller fails rather than waiting forever,
    // and nothing is recorded as accepted.
    private static InvalidOperationException NotShown() => new("The consent popup could not be shown.");

    /// <summary>
    /// Every answer, a refusal too, plays the positive sound. The answer is given before the popup
    /// closes, so the code awaiting it can already resume inside this call, while the popup is
    /// still open.
    /// </summary>
    private static void Close(Action answer)
    {
        PlaySe(AnimationButton.SE_POSITIVE);
        answer();
        ViewManager.instance!.ClosePopup();
    }

    /// <summary>
    /// A player set in the GameContext takes precedence over the SoundManager, and just one of them
    /// gets the sound. Without either, the answer goes through silently.
    /// </summary>
    private static void PlaySe(string se)
    {
        if (GameContext.current.agreementSePlayer is { } player)
        {
            player(se);
        }
        else
        {
            SoundManager.instance?.PlaySe(se);
        }
    }

    /// <summary>
    /// Carries the texts and actions of one popup from Show to OnPreShow; the texts default to
    /// empty and an action may be null.
    /// </summary>
    public sealed class Param
    {
        public string mainText = string.Empty;
        public string button1Label = string.Empty;
        public Action? onButton1Clicked;
        public string button2Label = string.Empty;
        public Action? onButton2Clicked;
        public string button3Label = string.Empty;
        public Action? onButton3Clicked;
    }
}
