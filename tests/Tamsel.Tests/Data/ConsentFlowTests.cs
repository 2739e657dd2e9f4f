/*
 * Checks when the terms and GDPR prompts appear, what answer ends up stored and whether a save
 * file is written. Each test enters a fresh GameScope, assigns a counting Prompts to the static
 * UserAgreementStatusData.prompts before it runs a flow, then reads the counters, the stored
 * status and the save folder.
 */
using Tamsel.Data;

namespace Tamsel.Tests.Data;

public sealed class ConsentFlowTests
{
    /// <summary>
    /// Returns completed tasks, so a flow runs to its end without any UI, and counts its calls so
    /// that a test can prove a prompt was not shown.
    /// </summary>
    private sealed class Prompts : IConsentPrompts
    {
        public int TermsShown;
        public int GdprShown;
        public int CountryAsked;
        public bool Required;
        public UserAgreementStatusData.AgreementStatus Answer = UserAgreementStatusData.AgreementStatus.Disagreed;

        public Task ShowTermsOfUseAndPrivacyPolicyPopup()
        {
            TermsShown++;
            return Task.CompletedTask;
        }

        public Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup()
        {
            GdprShown++;
            return Task.FromResult(Answer);
        }

        public bool IsGdprPopupRequired()
        {
            CountryAsked++;
            return Required;
        }
    }

    /// <summary>
    /// Neither flow returns whether it saved, so the tests take the presence of this file as the
    /// sign of a save.
    /// </summary>
    private static string SaveFile(GameScope scope) => Path.Combine(scope.SaveFolder, "UserData_0000");

    [Fact]
    public async Task TermsFlowAsksOnceAndSaves()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        var prompts = new Prompts();
        UserAgreementStatusData.prompts = prompts;
        UserAgreementStatusData status = UserData.instance.agreementStatus;

        Assert.True(await status.ShowTermsOfUseAndPrivacyPolicyPopupIfNeeded());
        Assert.True(status.isTermsAgreed);
        Assert.True(File.Exists(SaveFile(scope)));
        // Removing the first save makes a second one visible: were the repeated call to save
        // again, the file would be back.
        File.Delete(SaveFile(scope));

        Assert.False(await status.ShowTermsOfUseAndPrivacyPolicyPopupIfNeeded());
        Assert.Equal(1, prompts.TermsShown);
        Assert.False(File.Exists(SaveFile(scope)));
    }

    /// <summary>
    /// The returned flag tells that the popup was shown, not that the player agreed: the second row
    /// is answered Disagreed and still expects true and a save. Where no popup is required, the
    /// status stays NotDetermined and nothing is written.
    /// </summary>
    [Theory]
    [InlineData(false, false, UserAgreementStatusData.AgreementStatus.NotDetermined, 0, false)]
    [InlineData(true, true, UserAgreementStatusData.AgreementStatus.Disagreed, 1, true)]
    public async Task AdvertFlowAsksOnlyWhereRequired(bool required, bool shown, UserAgreementStatusData.AgreementStatus stored, int popups, bool saved)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        var prompts = new Prompts { Required = required };
        UserAgreementStatusData.prompts = prompts;
        UserAgreementStatusData status = UserData.instance.agreementStatus;

        Assert.Equal(shown, await status.ShowGdprPopupIfNeeded());
        Assert.Equal(stored, status.gdprAgreement);
        Assert.Equal(popups, prompts.GdprShown);
        Assert.Equal(saved, File.Exists(SaveFile(scope)));
    }

    [Fact]
    public async Task DecidedAdvertAnswerSkipsTheCountryTest()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        var prompts = new Prompts { Required = true };
        UserAgreementStatusData.prompts = prompts;
        // A refusal is a decision too. Although Required is true, the flow must return before it
        // calls IsGdprPopupRequired, so CountryAsked stays 0.
        UserData.instance.agreementStatus.SetGdprAgreementStatus(false);

        Assert.False(await UserData.instance.agreementStatus.ShowGdprPopupIfNeeded());
        Assert.Equal(0, prompts.CountryAsked);
        UserData.instance.agreementStatus.SetGdprAgreementStatus(true);
        Assert.Equal(UserAgreementStatusData.AgreementStatus.Agreed, UserData.instance.agreementStatus.gdprAgreement);
    }
}
