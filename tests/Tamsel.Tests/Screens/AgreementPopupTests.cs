/*
 * Checks that a consent popup request the view manager turns down ends as a failed task, for both
 * the terms and the GDPR variant. A different popup is started first and no frame is stepped, so
 * it is still opening when the consent call arrives.
 */
using Tamsel.Data;
using Tamsel.Tests.Data;
using Tamsel.Tests.View;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class AgreementPopupTests
{
    public static TheoryData<string> Variants => new() { "terms", "gdpr" };

    // A consent popup whose request the manager drops must neither hang its caller nor count as an answer.
    [Theory]
    [MemberData(nameof(Variants))]
    public async Task AConsentPopupThatCannotOpenFailsItsCallerInsteadOfAnswering(string variant)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        MasterDataLoader.source = new MemorySource().Add("localized_text", """{"LocalizedTexts":[{"Id":1,"Key":"gdpr_text","Ja":"ja","En":"en"}]}""");
        await LocalizedTextData.WarmUp();
        var scene = new ViewScene();
        Assert.True(scene.Manager.StartPopupInternal(typeof(PopupA), typeof(NormalTransition), null, null));

        Task call = variant == "terms"
            ? AgreementPopup.ShowTermsOfUseAndPrivacyPolicyPopup()
            : AgreementPopup.ShowGdprPopup();

        // The task has to be faulted already when the call returns, as no frame runs in between; a
        // task left pending would hang its caller.
        Assert.True(call.IsFaulted);
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => call);
        Assert.Contains("consent popup", failure.Message);
        scene.Settle();
        Assert.Equal(1, scene.Manager.popupCount);
        Assert.Equal("PopupA", scene.Manager.GetCurrentPopup()!.Name);
    }
}
