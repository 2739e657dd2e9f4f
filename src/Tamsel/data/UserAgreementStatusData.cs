/*
 * Records the player's answers on the terms of use and on GDPR, and runs the popups that ask for
 * them. It is part of the user record, so a new answer is stored by saving UserData.instance. The
 * prompts must be set before either popup flow needs them, as reading them earlier throws.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

public sealed class UserAgreementStatusData
{
    public enum AgreementStatus
    {
        NotDetermined = 0,
        Agreed = 1,
        Disagreed = 2,
    }

    public UserAgreementStatusData()
    {
    }

    /// <summary>The popups and country test behind the two flows; set at start-up.</summary>
    public static IConsentPrompts prompts
    {
        get => GameContext.current.consentPrompts ?? throw new InvalidOperationException("The consent popups are not set up.");
        set => GameContext.current.consentPrompts = value;
    }

    [JsonPropertyName("terms_agreement")]
    private AgreementStatus _termsAgreement { get; set; }

    [JsonPropertyName("gdpr_agreement")]
    private AgreementStatus _gdprAgreement { get; set; }

    public AgreementStatus termsAgreement => _termsAgreement;

    public AgreementStatus gdprAgreement => _gdprAgreement;

    public bool isTermsAgreed => _termsAgreement == AgreementStatus.Agreed;

    public bool isGdprAgreed => _gdprAgreement == AgreementStatus.Agreed;

    public void SetGdprAgreementStatus(bool agree)
    {
        _gdprAgreement = agree ? AgreementStatus.Agreed : AgreementStatus.Disagreed;
    }

    /// <summary>
    /// Returns whether the popup was shown, not what was answered. A stored Disagreed does not stop
    /// it; only Agreed does.
    /// </summary>
    public async Task<bool> ShowTermsOfUseAndPrivacyPolicyPopupIfNeeded()
    {
        if (_termsAgreement == AgreementStatus.Agreed)
        {
            return false;
        }

        await prompts.ShowTermsOfUseAndPrivacyPolicyPopup();
        // Set after the popup has finished and before Save, so the file written next already holds
        // the agreement.
        _termsAgreement = AgreementStatus.Agreed;
        await UserData.instance.Save();
        return true;
    }

    public async Task<bool> ShowGdprPopupIfNeeded()
    {
        // The stored answer is tested first, so the ad network is asked only while undecided.
        if (_gdprAgreement is AgreementStatus.Agreed or AgreementStatus.Disagreed)
        {
            return false;
        }

        if (!prompts.IsGdprPopupRequired())
        {
            return false;
        }

        // The popup supplies the status itself; if it returns NotDetermined, a later call can ask
        // again.
        _gdprAgreement = await prompts.ShowGdprPopup();
        await UserData.instance.Save();
        return true;
    }
}
