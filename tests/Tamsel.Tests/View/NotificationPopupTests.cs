/*
 * Checks the life of a NotificationPopup: it stays for its duration or until a tap, fades out,
 * closes, and then completes the task from Show. Scene opens ViewA first, and the tests advance
 * time through the scene's engine.
 */
using Engine;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class NotificationPopupTests
{
    private static ViewScene Scene()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        return scene;
    }

    [Fact]
    public void ItStaysForItsDurationFadesOutClosesAndThenCompletes()
    {
        var scene = Scene();
        var task = NotificationPopup.Show("no coins", 1500);
        scene.Step(5);
        var popup = scene.Top<NotificationPopup>(popup: true);
        Assert.Equal("no coins", popup._message.Text);

        scene.Engine.StepSeconds(1.5);
        // The 1.5 seconds cover only the stay; the task remains open during the fade-out, which
        // the next quarter second completes.
        Assert.False(task.IsCompleted);
        scene.Engine.StepSeconds(0.25);

        Assert.True(task.IsCompleted);
        scene.Settle();
        Assert.Equal(0, scene.Manager.popupCount);
    }

    [Fact]
    public void ATapEndsTheWaitAtOnce()
    {
        var scene = Scene();
        var task = NotificationPopup.Show("x", 5000);
        scene.Step(5);
        scene.Top<NotificationPopup>(popup: true).OnDismissClicked();
        scene.Engine.StepSeconds(0.3);

        Assert.True(task.IsCompleted);
    }

    /// <summary>
    /// When the wait ends, the notification is either already gone or lies beneath PopupA. Closing
    /// whatever is on top would take PopupA away in both cases.
    /// </summary>
    [Theory]
    [InlineData("closed by the back key, then another popup opened")]
    [InlineData("another popup opened over it")]
    public void ItNeverClosesAnotherPopupWhenItsWaitEnds(string how)
    {
        var scene = Scene();
        var task = NotificationPopup.Show("x", 1000);
        scene.Settle();
        if (how.StartsWith("closed", StringComparison.Ordinal))
        {
            scene.PressBack();
            scene.Settle();
            Assert.Equal(0, scene.Manager.popupCount);
        }

        scene.Manager.StartPopup<PopupA>();
        scene.Settle();
        scene.Engine.StepSeconds(1.5);
        scene.Settle();

        Assert.True(task.IsCompleted);
        Assert.Equal("PopupA", scene.Manager.GetCurrentPopup()!.Name);
    }

    [Fact]
    public void ADroppedRequestCompletesAtOnce()
    {
        var scene = Scene();
        // No frame is stepped after this, so the notification is requested while PopupA is still
        // opening and gets dropped. Its task must complete, or a caller awaiting it would hang.
        scene.Manager.StartPopup<PopupA>();

        var task = NotificationPopup.Show("x", 1500);

        Assert.True(task.IsCompleted);
    }
}
