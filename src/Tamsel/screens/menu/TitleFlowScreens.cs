using Engine;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>What localization and the consent flows ask of the screens.</summary>
public sealed class TitleFlowScreens : ILocalizeScreens, IConsentPrompts
{
    private static readonly TitleFlowScreens s_instance = new();

    /// <summary>Hands the language and consent popups to localization and the consent flows; the composition root calls it once.</summary>
    public static void Install(GameContext context)
    {
        context.localizeScreens = s_instance;
        context.consentPrompts = s_instance;
    }

    public GameObject? GetCurrentViewObject() => ViewManager.instance?.GetCurrentView();

    public GameObject? GetCurrentPopupObject() => ViewManager.instance?.GetCurrentPopup();

    public Task<LocalizeUtil.Locale> ShowSelectLanguagePopup() => SelectLanguagePopup.Show();

    public Task ShowTermsOfUseAndPrivacyPolicyPopup() => AgreementPopup.ShowTermsOfUseAndPrivacyPolicyPopup();

    public Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup() => AgreementPopup.ShowGdprPopup();

    public bool IsGdprPopupRequired() => AdManager.instance?.IsGdprPopupRequired() ?? false;
}
