using Engine;
using Engine.Tasks;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>The series popup: a description of the series and a button to its website.</summary>
public sealed partial class AboutVKOPopup : Component, IPopupContent
{
    /// <summary>Opens the popup; the caller goes on at once.</summary>
    public static void Show()
    {
        PopupBase.Show<AboutVKOPopup>(
            LocalizeUtil.GetLocalizedString("vko_description_title"),
            OnWebsiteClicked,
            LocalizeUtil.GetLocalizedString("vko_description_button"),
            isButton1DecideColor: true,
            onButton2Clicked: static () => true,
            button2Text: LocalizeUtil.buttonClose).Forget();
    }

    public Task OnCreate(object? parameter) => GameTask.NextFrame().AsTask();

    public Task OnShow() => GameTask.NextFrame().AsTask();

    // The popup stays open, so the player can come back to it from the browser.
    private static bool OnWebsiteClicked()
    {
        DelayedUrlOpener.OpenUrlWithDelay(WebPageUrls.franchiseTop).Forget();
        AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.SHOW_VKO_WEBSITE, Array.Empty<object?>());
        return false;
    }
}
