/*
 * Checks that the view manager counts requests for its covers, so that overlapping shows share one
 * fade-in and the cover leaves with the last dismissal. The tests step a ViewScene 12 frames to
 * let a fade finish, then read the alpha and the counters.
 */
using Engine.Tasks;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class CoverTests
{
    [Fact]
    public void TwoOverlappingRequestsFadeInOnceAndTheCoverLeavesAfterTheLastDismissal()
    {
        var scene = new ViewScene();
        var image = scene.Manager._translucentCover;
        var cover = image.GameObject;

        scene.Manager.ShowTranslucentCover().Forget();
        scene.Step(12);
        Assert.Equal(0.5f, image.Color.A, 3);
        var second = scene.Manager.ShowTranslucentCover();
        Assert.True(second.IsCompleted);

        // One of two requests remains, so the alpha must not move.
        scene.Manager.DismissTranslucentCover().Forget();
        scene.Step(12);
        Assert.True(cover.ActiveSelf);
        Assert.Equal(0.5f, image.Color.A, 3);

        scene.Manager.DismissTranslucentCover().Forget();
        scene.Step(12);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(0f, image.Color.A, 3);

        // A surplus dismissal must leave the counter at 0; at -1 it would swallow the next show.
        scene.Manager.DismissTranslucentCover().Forget();
        Assert.Equal(0, scene.Manager._translucentCoverCounter);
    }

    [Fact]
    public void AShowDuringTheLastFadeOutKeepsTheCoverUp()
    {
        var scene = new ViewScene();
        var cover = scene.Manager._loadingCover;

        scene.Manager.ShowLoadingCover().Forget();
        scene.Step(12);
        Assert.True(cover._loadingIcon.ActiveSelf);
        scene.Manager.DismissLoadingCover().Forget();
        Assert.False(cover._loadingIcon.ActiveSelf); // icon and text go at the start of the fade-out
        // Three frames leave the fade-out unfinished when the new show arrives; the 20 after it
        // would expose an old fade still hiding the cover.
        scene.Step(3);
        scene.Manager.ShowLoadingCover().Forget();
        scene.Step(20);

        Assert.True(cover.GameObject.ActiveSelf);
        Assert.Equal(1f, cover._canvasGroup.Alpha, 3);
        Assert.Equal(1, scene.Manager._loadingCoverCounter);
    }
}
