/*
 * Checks the layout arithmetic of rect transforms: anchors, pivot, size delta and offsets, first
 * alone and then under a canvas scaler. Each test builds rects with UITestScene and compares the
 * result with corners or sizes worked out by hand. On these overlay canvases, world corners are
 * screen pixels with the origin at the bottom left.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// In the third row the anchor is the screen's top left, (0, 720). Moved by (10, -20), the
    /// pivot lands on (10, 700); being the rect's own top left, it lets 300 x 50 run right and down
    /// to x 310 and y 650. When the anchors are apart, the size delta is added to the span between
    /// them: 1280 - 40 = 1240 wide, centred, gives 20 to 1260.
    /// </summary>
    public static TheoryData<int, int, float[], float[], float[], float[], float[], float[]> Cases => new()
    {
        // screen, anchorMin, anchorMax, pivot, sizeDelta, anchored -> world corners min/max (x0, y0, x1, y1)
        { 1280, 720, [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [200, 100], [0, 0], [540, 310, 740, 410] },
        { 1920, 1080, [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [200, 100], [0, 0], [860, 490, 1060, 590] },
        { 1280, 720, [0, 1], [0, 1], [0, 1], [300, 50], [10, -20], [10, 650, 310, 700] },
        { 1920, 1080, [0, 1], [0, 1], [0, 1], [300, 50], [10, -20], [10, 1010, 310, 1060] },
        { 1280, 720, [0, 0], [1, 1], [0.5f, 0.5f], [-40, -20], [0, 0], [20, 10, 1260, 710] },
        { 1920, 1080, [0, 0], [1, 1], [0.5f, 0.5f], [-40, -20], [0, 0], [20, 10, 1900, 1070] },
        { 1280, 720, [1, 0], [1, 0], [1, 0], [100, 100], [-5, 5], [1175, 5, 1275, 105] },
        { 1920, 1080, [0, 0.5f], [1, 0.5f], [0.5f, 0], [0, 80], [0, 0], [0, 540, 1920, 620] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_place_the_rect_on_the_screen(int width, int height, float[] anchorMin, float[] anchorMax, float[] pivot, float[] size, float[] anchored, float[] expected)
    {
        var scene = new UITestScene(width, height);
        var canvas = scene.Canvas();
        var rect = UITestScene.Rect("r", canvas.Transform, V(anchorMin), V(anchorMax), V(pivot), V(size), V(anchored));
        scene.Step();

        var corners = rect.GetWorldCorners();
        // Corner 0 is the bottom left and corner 2 the top right, so these two fix the whole rect.
        Assert.Equal(expected[0], corners[0].X, 3);
        Assert.Equal(expected[1], corners[0].Y, 3);
        Assert.Equal(expected[2], corners[2].X, 3);
        Assert.Equal(expected[3], corners[2].Y, 3);
    }

    [Fact]
    public void A_resized_parent_keeps_the_anchored_position_and_stretches_the_child()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var panel = UITestScene.Rect("panel", canvas.Transform, new(0.5f), new(0.5f), new(0.5f), new(400, 200), Vector2.Zero);
        var bar = UITestScene.Rect("bar", panel, new(0, 1), new(1, 1), new(0.5f, 1), new(-20, 30), new(0, -10));
        scene.Step();
        Assert.Equal(380, bar.Rect.Width, 3);

        // No frame runs between this change and the checks, so the child must follow its parent as
        // soon as it is read.
        panel.SizeDelta = new Vector2(600, 300);
        Assert.Equal(580, bar.Rect.Width, 3);
        Assert.Equal(new Vector2(0, -10), bar.AnchoredPosition);
        // The local position counts from the panel's pivot, its middle: the top edge is at 300 / 2
        // = 150, and the anchored -10 brings it to 140.
        Assert.Equal(new Vector2(0, 140), new Vector2(bar.LocalPosition.X, bar.LocalPosition.Y));
    }

    [Fact]
    public void Offsets_move_the_edges_only()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var rect = UITestScene.Rect("r", canvas.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        rect.OffsetMin = new Vector2(10, 20);
        // The upper offset counts from the top right corner, so negative values move inwards: 1280
        // - 30 = 1250 and 720 - 40 = 680.
        rect.OffsetMax = new Vector2(-30, -40);
        scene.Step();
        var corners = rect.GetWorldCorners();
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(1250, 680, 0), corners[2]);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.414214f)]
    [InlineData(1280, 1440, 1f, 2f)]
    public void The_canvas_scaler_fits_the_reference_resolution(int width, int height, float match, float expectedScale)
    {
        var scene = new UITestScene(width, height);
        var canvas = scene.Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = match;
        var full = UITestScene.Rect("full", canvas.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        scene.Step();

        // At 2560 x 720 the width ratio is 2 and the height ratio 1. A match of 0 takes the width,
        // 1 takes the height, and 0.5 blends them as powers, 2^0.5 x 1^0.5 = 1.414, where a plain
        // average would give 1.5.
        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        // The rect is measured in canvas units, so it shrinks as the scale grows, while its world
        // corners still reach the edges of the screen.
        Assert.Equal(width / expectedScale, full.Rect.Width, 1);
        var corners = full.GetWorldCorners();
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
    }

    [Fact]
    public void Native_size_is_the_sprite_size()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = UITestScene.Image("i", canvas.Transform, new Vector2(10, 10), sprite: UITestScene.Sprite(512, 400));
        image.SetNativeSize();
        Assert.Equal(new Vector2(512, 400), image.RectTransform.Rect.Size);
    }

    private static Vector2 V(float[] v) => new(v[0], v[1]);
}
