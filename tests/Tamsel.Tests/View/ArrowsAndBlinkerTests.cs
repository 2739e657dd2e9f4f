/*
 * Checks timed motion that objects share: blinkers that tick together whenever they were created,
 * and a pair of arrows that sway about their rest places until one is held. The engine's clock
 * moves only when a test steps it, so the fade and the positions can be compared at chosen times.
 * The helpers build each object from bare components and fill in the fields that the tests then
 * read.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class ArrowsAndBlinkerTests
{
    private readonly TestEngine _engine = new();

    [Fact]
    public void TwoBlinkersCreatedApartBlinkTogetherAndAHiddenOneSkipsItsTick()
    {
        var first = Blinker("first");
        _engine.StepSeconds(0.5);
        var second = Blinker("second");
        var hidden = Blinker("hidden");
        hidden.GameObject.SetActive(false);

        // The first blinker is now 1.05 s old and the second only 0.55 s, yet both have counted
        // one blink, so the later one follows the running period instead of starting its own.
        _engine.StepSeconds(0.55);
        Assert.Equal((1, 1, 0), (first.blinkCount, second.blinkCount, hidden.blinkCount)); // the period of the first member
        Assert.True(first._canvasGroup!.Alpha < 1f);
        Assert.Equal(first._canvasGroup.Alpha, second._canvasGroup!.Alpha, 4);
        Assert.Equal(1f, hidden._canvasGroup!.Alpha);

        _engine.StepSeconds(1.0);
        Assert.Equal((2, 2, 0), (first.blinkCount, second.blinkCount, hidden.blinkCount));
    }

    [Fact]
    public void HeldArrowsStandStillAndGlideBackAfterTheRelease()
    {
        var arrows = new GameObject("Arrows").AddComponent<Arrows>();
        arrows._leftArrow = Arrow("Left", arrows.Transform, -300);
        arrows._rightArrow = Arrow("Right", arrows.Transform, 300);
        arrows.Setup(() => { }, () => { });
        _engine.StepSeconds(0.25);
        Assert.True(arrows._leftArrow.Transform.LocalPosition.X < -300.5f);

        arrows._leftArrow.Down(new Vector2(-290, 10));
        // Read after the press and compared exactly, because a held arrow must not move at all,
        // not even by a small easing step.
        var held = arrows._leftArrow.Transform.LocalPosition.X;
        _engine.StepSeconds(0.25);
        Assert.Equal(held, arrows._leftArrow.Transform.LocalPosition.X);

        arrows._leftArrow.Up(new Vector2(-290, 10));
        _engine.StepSeconds(1.0);
        var left = arrows._leftArrow.Transform.LocalPosition.X;
        var right = arrows._rightArrow.Transform.LocalPosition.X;
        // The rest place is -300 and the sway reaches at most 10 units outward; the extra 0.01
        // allows for rounding.
        Assert.InRange(left, -310.01f, -299.99f);
        Assert.Equal(0f, left + right, 2); // the pair moves symmetrically again
    }

    private static Blinker Blinker(string name)
    {
        var go = new GameObject(name);
        var blinker = go.AddComponent<Blinker>();
        blinker._canvasGroup = go.AddComponent<CanvasGroup>();
        return blinker;
    }

    private static AnimationButton Arrow(string name, Transform parent, float x)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var button = go.AddComponent<AnimationButton>();
        button.PlaceAt(x - 32, -40, 64, 80);
        // Set after PlaceAt, which also writes the position, so that the arrow ends up at x, the
        // rest place the sway is measured from.
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        return button;
    }
}
