using Engine;
using Tamsel.Data;
using Tamsel.Tests.View;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class TitleViewTests
{
    private sealed class FailingPrompts : IConsentPrompts
    {
        public int shown;

        public Task ShowTermsOfUseAndPrivacyPolicyPopup()
        {
            shown++;
            return Task.FromException(new InvalidOperationException("no popup"));
        }

        public Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup() => throw new InvalidOperationException();

        public bool IsGdprPopupRequired() => false;
    }

    [Fact]
    public void AFailingFirstActivationStepLeavesTheTapAreaUsable()
    {
        // The save record and the prompts belong to this engine's game alone.
        var scene = new ViewScene();
        var title = new GameObject("Title").AddComponent<TitleView>();
        var prompts = new FailingPrompts();
        UserAgreementStatusData.prompts = prompts;
        SingletonContainer.SetInstance((UserData)typeof(UserData).GetMethod("CreateDefault", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null)!);

        title.OnTapStart();
        scene.Step(3);
        Assert.True(title._tapStartInteractable);
        title.OnTapStart();
        scene.Step(3);

        Assert.Equal(2, prompts.shown);
        Assert.Equal(0, scene.Manager.viewCount);
    }

    [Fact]
    public void TheWaitingTitleAllocatesNothingFromFrameToFrame()
    {
        using var game = RoadGame.Start();
        game.Host.StepSeconds(2);
        var blinker = game.Host.Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<Blinker>()).Single();

        // Tests running alongside can now and then run a job of theirs on this thread while it
        // waits for file work; a steady title shows 0 B in a clean window of three seconds.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3 && allocated != 0; window++)
        {
            var blinks = blinker.blinkCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.StepSeconds(3);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(blinks + 3, blinker.blinkCount);
        }

        Assert.Equal(0, allocated);
    }
}
