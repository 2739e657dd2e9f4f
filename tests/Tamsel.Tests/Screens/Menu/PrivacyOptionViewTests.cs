using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class PrivacyOptionViewTests
{
    [Theory]
    [InlineData("EnableCustomizedAd", UserAgreementStatusData.AgreementStatus.Agreed, true)]
    [InlineData("DisableCustomizedAd", UserAgreementStatusData.AgreementStatus.Disagreed, false)]
    public void AChoiceIsStoredHandedToTheAdNetworkShownAndKeptOverARestart(string button, UserAgreementStatusData.AgreementStatus stored, bool consents)
    {
        using var game = new MenuGame(countryCode: "de");
        game.AcceptTerms();
        UserData.instance.agreementStatus.SetGdprAgreementStatus(!consents);
        game.Network.SetHasUserConsent(!consents);
        var view = game.Open<PrivacyOptionView>();
        AssertSelected(view, !consents);

        game.Tap(button);
        game.Settle();

        Assert.Equal(stored, UserData.instance.agreementStatus.gdprAgreement);
        Assert.Equal(consents, game.Network.HasUserConsent);
        AssertSelected(view, consents);

        using var restarted = new MenuGame(countryCode: "de", folder: game.Folder);
        Assert.Equal(stored, UserData.instance.agreementStatus.gdprAgreement);
    }

    [Fact]
    public void AnUndecidedConsentOpensWithOffSelected()
    {
        using var game = new MenuGame(countryCode: "de");
        Assert.Equal(UserAgreementStatusData.AgreementStatus.NotDetermined, UserData.instance.agreementStatus.gdprAgreement);

        AssertSelected(game.Open<PrivacyOptionView>(), false);
    }

    [Fact]
    public void ThePartnerButtonsOpenTheirPrivacyPagesWithoutASoundOfTheirOwn()
    {
        using var game = new MenuGame(countryCode: "de");
        game.Open<PrivacyOptionView>();
        game.Sounds.Clear();

        game.Tap("Sdk1Button");
        game.Settle();
        game.Tap("Sdk2Button");
        game.Settle();

        Assert.Equal(new[] { "https://ads.example/privacy", "https://analytics.example/privacy" }, game.Pages.opened);
        Assert.Empty(game.Sounds);
    }

    private static void AssertSelected(PrivacyOptionView view, bool isEnabled)
    {
        Assert.NotNull(view._enableButtonSprite);
        Assert.Same(isEnabled ? view._enableButtonSprite : view._disableButtonSprite, view._onButtonImage.Sprite);
        Assert.Same(isEnabled ? view._disableButtonSprite : view._enableButtonSprite, view._offButtonImage.Sprite);
        Assert.Equal(isEnabled ? view._enableFontColor : view._disableFontColor, view._onText.Color);
        Assert.Equal(isEnabled ? view._disableFontColor : view._enableFontColor, view._offText.Color);
    }
}
