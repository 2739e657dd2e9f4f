/*
 * Checks how the canvas scaler and SafeAreaAdjuster follow the resolution and safe area of the
 * screen. The tests set up the screen, build the UI and then step the engine, because the values
 * are worked out during a step. xUnit makes a new instance of the class for each case, so each
 * case has its own engine and screen.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class ScreenAdjusterTests
{
    private readonly TestEngine _engine = new();

    private Screen Screen => Engine.Rendering.Screen.Of(_engine.Runtime);

    [Theory]
    [InlineData(1600, 720, 1f, 1280f, 720f)]   // wider than 16:9: match the height
    [InlineData(1280, 720, 0f, 1280f, 720f)]   // exactly 16:9 matches the width
    [InlineData(1280, 960, 0f, 1280f, 720f)]
    public void TheCanvasMatchesHeightOnlyOnScreensWiderThan16By9(int width, int height, float match, float refWidth, float refHeight)
    {
        Screen.SetResolution(width, height);
        var canvas = UIBuild.Canvas("Canvas", null, 0);
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        // 0.5 is none of the expected values, so a step that leaves the scaler alone fails the
        // test.
        scaler.MatchWidthOrHeight = 0.5f;

        _engine.Step();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(new Vector2(refWidth, refHeight), scaler.ReferenceResolution);
    }

    [Fact]
    public void ASafeAreaChangeAloneMovesThePanelButNotTheCanvasScale()
    {
        Screen.SetResolution(1600, 720);
        // The safe width of 1500 exceeds the design width of 1280, so the left inset of 100 is
        // kept in full.
        Screen.SafeArea = new RectangleF(100, 0, 1500, 720);
        var canvas = UIBuild.Canvas("Canvas", null, 0);
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        var panel = UIBuild.Fill("Panel", canvas.Transform);
        panel.GameObject.AddComponent<SafeAreaAdjuster>();
        _engine.Step();
        Assert.Equal(new Vector2(100, 0), panel.OffsetMin);
        Assert.Equal(Vector2.Zero, panel.OffsetMax);

        // The phone turns: the cut-out moves to the other side.
        Screen.SafeArea = new RectangleF(0, 0, 1500, 720);
        // A marker value: the resolution has not changed, so a needless recalculation would show
        // by overwriting it with 1280 x 720.
        scaler.ReferenceResolution = new Vector2(1, 1);
        _engine.Step();

        Assert.Equal(Vector2.Zero, panel.OffsetMin);
        // The safe area now ends at 1500 of 1600, hence -100.
        Assert.Equal(new Vector2(-100, 0), panel.OffsetMax);
        Assert.Equal(new Vector2(1, 1), scaler.ReferenceResolution);
    }

    [Fact]
    public void ANarrowSafeAreaGivesItsInsetsBackToKeepTheDesignWidth()
    {
        Screen.SetResolution(1280, 960);
        // 1200 is 80 short of 1280, so both side insets of 40 are given back. The 20 at top and
        // bottom do not move the panel either.
        Screen.SafeArea = new RectangleF(40, 20, 1200, 920);
        var panel = UIBuild.Fill("Panel", UIBuild.Canvas("Canvas", null, 0).Transform);
        panel.GameObject.AddComponent<SafeAreaAdjuster>();

        _engine.Step();

        Assert.Equal(Vector2.Zero, panel.OffsetMin);
        Assert.Equal(Vector2.Zero, panel.OffsetMax);
    }
}
