/*
 * Drives AnimationButton through presses, drags, cancels and disabling, and checks which of them
 * click, sound, scale or hold the lock that buttons share. The first class calls the pointer
 * handlers directly and writes clicks and sounds to one log, so their order is asserted too. The
 * lock count is static and spans the buttons of a test, so frames are stepped after a release
 * before it is expected to be zero. The second class sends the pointer through a headless host and
 * a canvas, so a loss of focus reaches the button by the host's own path.
 */
using System.Numerics;
using Engine;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class AnimationButtonTests
{
    /// <summary>
    /// The middle of the 100 by 40 rectangle that PlaceAt gives a button at x 0; the outside point
    /// is far past its right edge. A button at x 200 spans 200 to 300, so the tests press it at
    /// (250, 20).
    /// </summary>
    private static readonly Vector2 s_inside = new(50, 20);
    private static readonly Vector2 s_outside = new(500, 20);

    private readonly TestEngine _engine = new();
    private readonly List<string> _log = new();

    public AnimationButtonTests()
    {
        // Sounds go to the same list as clicks, with a prefix, so one comparison covers both what
        // happened and in which order.
        GameContext.Of(_engine.Runtime).buttonSePlayer = se => _log.Add("se:" + se);
    }

    private AnimationButton Button(string name, float x = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Engine.UI.RectTransform>();
        var button = go.AddComponent<AnimationButton>();
        button.PlaceAt(x, 0);
        button.SetupAsPositiveButton(() => _log.Add(name + ".click"));
        return button;
    }

    [Fact]
    public void WhileOneButtonIsHeldAndForTwoFramesAfterItsReleaseNoOtherButtonTakesAPress()
    {
        var a = Button("a");
        var b = Button("b", 200);
        // Replaces the setup made by the helper, so that b logs the moment it takes a press. The
        // two refused presses must leave no "b.down" in the log.
        b.SetupAdvance(() => _log.Add("b.click"), null, () => _log.Add("b.down"), null, null, null, true, false);

        a.Down(s_inside);
        b.Down(new Vector2(250, 20));
        Assert.False(b.IsPressed());

        // The lock outlives the release: one frame later b is still refused, and after the second
        // frame the same press is taken.
        a.Up(s_inside);
        _engine.Step();
        b.Down(new Vector2(250, 20));
        Assert.False(b.IsPressed());
        _engine.Step();
        b.Down(new Vector2(250, 20));

        Assert.True(b.IsPressed());
        Assert.Equal(new[] { "se:SE/tamsel_se_02", "a.click", "b.down" }, _log);
    }

    [Theory]
    [InlineData("release inside", true)]
    [InlineData("release outside", false)]
    [InlineData("drag out and back", false)]
    [InlineData("focus lost", false)]
    public void OnlyAReleaseInsideThePressRectangleClicks(string how, bool clicks)
    {
        var a = Button("a");
        a.Down(s_inside);
        a.PlaceAt(1000, 1000, 10, 10); // moving the button changes nothing
        switch (how)
        {
            case "release inside":
                a.Up(s_inside);
                break;
            case "release outside":
                a.Up(s_outside);
                break;
            case "drag out and back":
                // Coming back inside does not revive the press: once the pointer has left the
                // rectangle, the release no longer counts as a click.
                a.DragTo(s_outside);
                a.DragTo(s_inside);
                a.Up(s_inside);
                break;
            case "focus lost":
                a.Cancel();
                break;
        }

        Assert.Equal(clicks, _log.Contains("a.click"));
        Assert.Equal(clicks, _log.Contains("se:SE/tamsel_se_02"));
        // Two frames let the lock run out, and the count must return to zero on the paths that do
        // not click as well.
        _engine.Step(2);
        Assert.Equal(0, AnimationButton._inActionCount);
    }

    [Fact]
    public void ALongPressFiresOnceAfterASecondAndTheReleaseDoesNotAlsoClick()
    {
        var a = Button("a");
        a.SetupAsBackwardButton(() => _log.Add("click"), () => _log.Add("long"));

        a.Down(s_inside);
        // 0.9 s is just short of the threshold and 1.2 s in total is past it, so the long press
        // fires while the button is still down. The release then adds nothing to the log.
        _engine.StepSeconds(0.9);
        Assert.Empty(_log);
        _engine.StepSeconds(0.3);
        a.Up(s_inside);
        _engine.Step(3);

        Assert.Equal(new[] { "se:SE/tamsel_se_03", "long" }, _log);
        Assert.Equal(0, AnimationButton._inActionCount);
    }

    [Fact]
    public void AOneShotButtonCallsItsHandlerOnceButStillSounds()
    {
        var a = Button("a");
        a.SetupAsPositiveButton(() => _log.Add("click"), isOneShot: true);
        for (var i = 0; i < 2; i++)
        {
            a.Down(s_inside);
            a.Up(s_inside);
            // Without these two frames the lock of the first press would still refuse the second,
            // and the second sound would be missing.
            _engine.Step(2);
        }

        Assert.Equal(new[] { "se:SE/tamsel_se_02", "click", "se:SE/tamsel_se_02" }, _log);
    }

    [Fact]
    public void ADisabledLookButtonStillClicksWithTheNegativeSoundAndNoScale()
    {
        var a = Button("a");
        a.SetupAsDisabledButton(() => _log.Add("click"));
        a.Down(s_inside);
        _engine.Step(3);
        // An enabled button shrinks while held; this look must stay at full scale although three
        // frames have passed.
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        a.Up(s_inside);

        Assert.Equal(new[] { "se:SE/tamsel_se_05", "click" }, _log);
        Assert.Equal(new Engine.Rendering.Color(0.6f, 0.6f, 0.6f, 1f), a.currentTint);
    }

    [Fact]
    public void DisablingAPressedButtonScalesItBackAndFreesTheLockWithoutAHandler()
    {
        var a = Button("a");
        a.Down(s_inside);
        _engine.Step(10);
        Assert.True(a.Transform.LocalScale.X < 0.85f);

        // No release event follows, so disabling alone has to end the press, restore the scale and
        // give back the lock.
        a.Enabled = false;
        _engine.Step(10);

        Assert.Equal(0, AnimationButton._inActionCount);
        Assert.Equal(1f, a.Transform.LocalScale.X, 3);
        Assert.Empty(_log);
    }

    [Fact]
    public void AClickThatDisablesItsOwnButtonReleasesTheLockOnce()
    {
        var a = Button("a");
        var b = Button("b", 200);
        // The handler disables the button in the middle of its own release, so two ways of ending
        // a press meet over one lock.
        a.SetupAsPositiveButton(() => a.Enabled = false);
        a.Down(s_inside);
        a.Up(s_inside);
        _engine.Step(2);
        b.Down(new Vector2(250, 20));
        // By now b holds the lock. If enabling a or its later frames gave the lock back again, the
        // count would fall to 0 instead of staying at 1.
        a.Enabled = true;
        _engine.Step(2);

        Assert.True(b.IsPressed(), "the second release must not free the lock held by b");
        Assert.Equal(1, AnimationButton._inActionCount);
    }
}

public sealed class AnimationButtonFocusTests
{
    [Fact]
    public void APressCancelledByLostFocusNeitherClicksNorLocksTheOtherButtons()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var clicks = new List<string>();
        GameContext.Of(host.Runtime).buttonSePlayer = _ => { };
        var canvas = UIBuild.Canvas("Canvas", null, 0);
        var a = Button(canvas, "a", new Vector2(-200, 0), clicks);
        var b = Button(canvas, "b", new Vector2(200, 0), clicks);
        host.Step();

        // The screen points follow from the offsets about a centre of (640, 360): 640 - 200 = 440
        // for a and 640 + 200 = 840 for b.
        host.PointerDown(new Vector2(440, 360));
        Assert.True(a.IsPressed());
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        // The release arrives after focus is back and over the same button, yet it must not click,
        // since the press ended when focus was lost.
        host.PointerUp();
        host.Step(3);
        host.Tap(new Vector2(840, 360));
        host.Step(3);

        Assert.Equal(new[] { "b" }, clicks);
        Assert.Equal(1f, a.Transform.LocalScale.X, 2);
    }

    private static AnimationButton Button(Engine.UI.Canvas canvas, string name, Vector2 offset, List<string> clicks)
    {
        var rect = UIBuild.Centred(name, canvas.Transform, new Vector2(200, 100), offset);
        UIBuild.Plain(rect, Engine.Rendering.Color.White);
        var button = rect.GameObject.AddComponent<AnimationButton>();
        button.SetupAsPositiveButton(() => clicks.Add(name));
        return button;
    }
}
