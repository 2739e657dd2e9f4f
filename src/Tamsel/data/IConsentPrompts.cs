namespace Tamsel.Data;

/// <summary>
/// The consent popups and the ad network's country test that the consent flows need; the title
/// flow's screens and the ad manager provide them.
/// </summary>
public interface IConsentPrompts
{
    /// <summary>Shows the terms-of-use and privacy-policy popup; completes when the player accepts.</summary>
    Task ShowTermsOfUseAndPrivacyPolicyPopup();

    /// <summary>Shows the personalised-advert popup; completes with the answer.</summary>
    Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup();

    /// <summary>Whether the ad network reports a country that requires the advert question.</summary>
    bool IsGdprPopupRequired();
}
