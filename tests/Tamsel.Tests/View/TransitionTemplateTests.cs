/*
 * Runs one change from ViewA to ViewB for each transition and checks how long it takes and that it
 * cleans up after itself. Each row carries its request as a delegate, so one test body serves them
 * all. Time is the engine's game time from the request until the scene has settled.
 */
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class TransitionTemplateTests
{
    public static TheoryData<string, Action<ViewManager>, double, double> Transitions => new()
    {
        // Cover and uncover with the 500 ms minimum between them, or without it.
        { "normal", m => m.StartView<ViewB>(), 0.9, 1.3 },
        { "fade", m => m.StartView<ViewB, FadeTransition>(), 0.4, 0.6 },
        { "wipe and fade", m => m.StartView<ViewB, WipeAndFadeTransition>(), 1.7, 2.0 },
        { "shuriken", m => m.StartView<ViewB, ShurikenTransition>(), 1.5, 1.8 },
        { "in-game", m => m.StartView<ViewB, InGameTransition>(), 2.5, 3.6 },
        { "in-game boss", m => m.StartView<ViewB, InGameBossTransition>(), 2.5, 3.6 },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void EachTransitionCoversUncoversAndLeavesNothingBehind(string name, Action<ViewManager> open, double minSeconds, double maxSeconds)
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        // Read after ViewA has opened, so that its own opening is not counted.
        var start = scene.Engine.Runtime.Time.GameTime;

        open(scene.Manager);
        scene.Settle();

        var seconds = scene.Engine.Runtime.Time.GameTime - start;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        Assert.Equal("ViewB", scene.Manager.GetCurrentView()!.Name);
        Assert.Equal(0, scene.Manager._viewTransitionParent.ChildCount);
        // Only transition templates must be released; those of the open views may still be held.
        Assert.DoesNotContain(scene.Templates.Held, id => id.StartsWith("Transitions/", StringComparison.Ordinal));
        Assert.Equal(0, scene.Manager._loadingCoverCounter);
        // The name is passed as the failure message, so it tells which transition left the shield
        // up.
        Assert.False(scene.Shield.ActiveSelf, name);
    }
}
