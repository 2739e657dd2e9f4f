/*
 * Feeds pointer input to TapEffectManager frame by frame and checks the two effects it shows: one
 * for each new press, taken from a pool, and one for a press held still. The helpers just set the
 * input state, which the manager sees at the next engine step and which stays until it is changed.
 * Steps run at 60 a second, so 30 frames make the half second a hold needs.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Tamsel.TapEffect;

namespace Tamsel.Tests.Foundation;

public sealed class TapEffectManagerTests
{
    private readonly TestEngine _engine = new();
    private readonly TapEffectManager _manager;

    public TapEffectManagerTests()
    {
        _manager = TapEffectManager.CreateInScene();
        _manager.Init();
        _engine.Step();
    }

    /// <summary>
    /// Filters by name because the hold effect, while shown, is a child of the same field and would
    /// otherwise be counted as a tap.
    /// </summary>
    private List<GameObject> Shown() =>
        Enumerable.Range(0, _manager.tapEffectField.ChildCount)
            .Select(i => _manager.tapEffectField.GetChild(i).GameObject)
            .Where(o => o.ActiveSelf && o.Name == "TapEffect")
            .ToList();

    private void Press(float x = 640, float y = 360) =>
        _engine.Input = InputState.Idle with { PointerDown = true, PointerPosition = new Vector2(x, y) };

    private void Release() => _engine.Input = InputState.Idle;

    /// <summary>
    /// Takes two frames, one down and one up; without the frame for the release the next press
    /// would look like the same one held on.
    /// </summary>
    private void Tap()
    {
        Press();
        _engine.Step();
        Release();
        _engine.Step();
    }

    [Fact]
    public void AHeldPressShowsOneEffectAndTheNextNeedsARelease()
    {
        Press(700, 400);

        // Held for a sixth of a second: well inside the first effect's shortest life.
        _engine.Step(10);
        var shown = Assert.Single(Shown());
        Assert.Equal(new Vector3(700, 400, 0), shown.Transform.Position);

        // The release needs a frame of its own before the second press can count as new.
        Release();
        _engine.Step();
        Press();
        _engine.Step();
        Assert.Equal(2, Shown().Count);
    }

    [Fact]
    public void AFinishedEffectGoesBackToThePoolAndIsReused()
    {
        Tap();
        var first = Assert.Single(Shown());
        Assert.Equal(TapEffectManager.NUM_OF_TAP_EFFECT_INSTANCE_ON_INIT - 1, _manager.pooledCount);

        _engine.StepUntil(() => Shown().Count == 0, 120);
        Assert.Equal(TapEffectManager.NUM_OF_TAP_EFFECT_INSTANCE_ON_INIT, _manager.pooledCount);
        Assert.False(first.ActiveSelf);

        Tap();
        // The same object comes back, so the pool hands out the finished effect instead of
        // building another.
        Assert.Same(first, Assert.Single(Shown()));
    }

    [Fact]
    public void MoreTapsThanThePoolHoldsMakeAnEffectThatStaysInThePool()
    {
        // Six taps take 12 frames, a fifth of a second, so the first effect is still showing when
        // the last one starts.
        for (var i = 0; i < 6; i++)
        {
            Tap();
        }

        Assert.Equal(6, Shown().Count);
        Assert.Equal(0, _manager.pooledCount);

        _engine.StepUntil(() => Shown().Count == 0, 120);
        // The pool has grown: the effect made beyond its first size is kept with the others.
        Assert.Equal(6, _manager.pooledCount);
    }

    /// <summary>
    /// One frame on either side of the 30 that make half a second, which keeps rounding at the
    /// exact limit out of the test.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(31, true)]
    public void APressHeldStillShowsTheHoldEffectAfterHalfASecond(int frames, bool shown)
    {
        Press();
        _engine.Step(frames);

        Assert.Equal(shown, _manager.holdObject.ActiveSelf);
        // The hold object lies under the effect field just while it is shown.
        Assert.Equal(shown, _manager.holdObject.Transform.Parent == _manager.tapEffectField);
    }

    /// <summary>
    /// The first row lets go after a quarter of a second; the second keeps pressing but moves 2
    /// units to the right.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void AReleaseOrAMoveBeforeHalfASecondShowsNoHoldEffect(bool held, float move)
    {
        Press();
        _engine.Step(15);
        if (held)
        {
            Press(640 + move, 360);
        }
        else
        {
            Release();
        }

        // Goes on for another 0.75 seconds. In the moved case the pointer rests for all of that
        // and still no hold shows, so a move spoils the press until it is released.
        _engine.Step(45);
        Assert.False(_manager.holdObject.ActiveSelf);
    }

    [Fact]
    public void ASmallWobbleKeepsTheHoldAndAMoveHidesItAtOnce()
    {
        Press();
        _engine.Step(31);
        // A shift of 0.05 is within the tolerance, while the later one of 5 ends the hold in the
        // very next frame.
        Press(640.05f, 360);
        _engine.Step(5);
        Assert.True(_manager.holdObject.ActiveSelf);

        Press(645, 360);
        _engine.Step();
        Assert.False(_manager.holdObject.ActiveSelf);
    }

    [Fact]
    public void TheEffectsTakeNoTouchFromTheScreenBelow()
    {
        // A new host becomes current, so this test's manager and button live there and not in the
        // engine of the fixture.
        var host = new HeadlessHost();
        var manager = TapEffectManager.CreateInScene();
        manager.Init();
        var screen = new GameObject("Screen");
        screen.AddComponent<RectTransform>().StretchToParent();
        screen.AddComponent<Canvas>();
        var button = new GameObject("Button", screen.Transform);
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 300);
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Step();

        host.Tap(new Vector2(640, 360));
        host.Step(3);
        // Lands on the button while the first tap's effect is still lying over it.
        host.Tap(new Vector2(650, 360));

        Assert.Equal(2, clicks);
        // Both effects really were on screen, so the two clicks did pass through them.
        Assert.Equal(2, Enumerable.Range(0, manager.tapEffectField.ChildCount).Count(i => manager.tapEffectField.GetChild(i).GameObject.ActiveSelf));
    }
}
