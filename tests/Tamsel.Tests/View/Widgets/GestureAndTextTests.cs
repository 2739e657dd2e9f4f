/*
 * Tests the swipe, drag-passing and text-fitting widgets inside a live WidgetScene, where the
 * engine does the input, layout and meshes. The gesture tests set scene.Engine.Input and step one
 * frame per pointer position, so the drag comes from the event system. Most text tests build a
 * label, step two frames so that layout and the fitting component have run, and then measure the x
 * positions of the mesh vertices. Each test enters its own scene and disposes it at the end.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.View;
using UIKit.FlexibleText;

namespace Tamsel.Tests.View.Widgets;

public sealed class GestureAndTextTests
{
    /// <summary>
    /// The pointer stays present and focused when down is false, so letting go changes only the
    /// button.
    /// </summary>
    private static InputState Pointer(float x, float y, bool down) => new() { PointerPresent = true, HasFocus = true, PointerDown = down, PointerPosition = new Vector2(x, y) };

    // Drags the pointer through the x positions (at the screen's middle height), one frame each.
    private static void DragThrough(WidgetScene scene, params float[] xs)
    {
        foreach (var (x, i) in xs.Select((x, i) => (x, i)))
        {
            scene.Engine.Input = Pointer(x, 360, true);
            scene.Step();
        }

        // Releases at the last position, so the release adds no movement, then idles for a frame
        // so the next drag starts from a fresh press. At least one position is needed, as xs[^1]
        // throws on an empty array.
        scene.Engine.Input = Pointer(xs[^1], 360, false);
        scene.Step();
        scene.Engine.Input = InputState.Idle;
        scene.Step();
    }

    private static SwipeAction NewSwipeArea(WidgetScene scene)
    {
        var area = UIBuild.Rect("Swipe", scene.Canvas, new Vector2(1000, 400));
        return area.GameObject.AddComponent<SwipeAction>();
    }

    // The drag begins once the pointer has moved past the event system's threshold (10), and the
    // swipe is measured from where it begins: 660 in the first three cases.
    [Theory]
    [InlineData(new float[] { 640, 660, 700, 760 }, new float[0])] // exactly 100 is not enough
    [InlineData(new float[] { 640, 660, 761, 800, 900, 1000 }, new float[] { 101 })] // once, at the moment it passes
    [InlineData(new float[] { 640, 660, 600, 540, 500 }, new float[] { -120 })] // to the left is negative
    public void ADragReportsOneSwipeOnlyOncePastOneHundredPixels(float[] xs, float[] reports)
    {
        using var scene = WidgetScene.Enter();
        var swipe = NewSwipeArea(scene);
        var seen = new List<float>();
        swipe.endSwipeAction = seen.Add;
        scene.Step();

        // From the start at 660, 760 is exactly 100 away and reports nothing. In the second case
        // 761 is 101 away and reports, and 800, 900 and 1000 belong to the same drag and add
        // nothing. In the third, 600 is only -60 away, so the report comes at 540 with -120.
        DragThrough(scene, xs);

        Assert.Equal(reports, seen);
    }

    [Fact]
    public void EveryNewDragCanSwipeAgain()
    {
        using var scene = WidgetScene.Enter();
        var swipe = NewSwipeArea(scene);
        var seen = new List<float>();
        swipe.endSwipeAction = seen.Add;
        scene.Step();

        // The first drag is measured from 660 and gives 820 - 660 = 160. The second is pressed at
        // 820 but begins at 800, the first position past the threshold, and so gives 650 - 800 =
        // -150.
        DragThrough(scene, 640, 660, 820);
        DragThrough(scene, 820, 800, 650);

        Assert.Equal([160f, -150f], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragOnAPropagatingButtonScrollsTheListUnderIt(bool propagates)
    {
        using var scene = WidgetScene.Enter();
        var list = UIBuild.Rect("List", scene.Canvas, new Vector2(400, 400));
        UIBuild.Picture(list, "UI/white").RaycastTarget = true;
        var content = new GameObject("Content", list).AddComponent<RectTransform>();
        // Anchored and pivoted at the top, the content starts at y 0, so its y is the distance
        // scrolled. At 2000 tall in an area of 400 it has 1600 to scroll, and the 120 of this test
        // meets no limit.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // With inertia the content could run on after the release and blur the distance compared
        // below.
        scroll.Inertia = false;
        // The button lies over the list without being inside it, so nothing bubbles up to it.
        var button = UIBuild.Rect("Button", scene.Canvas, new Vector2(300, 100));
        UIBuild.Picture(button, "UI/button_normal").RaycastTarget = true;
        button.GameObject.AddComponent<AnimationButton>();
        if (propagates)
        {
            button.GameObject.AddComponent<DragPropagator>();
        }

        scene.Step();

        // The scroll counts from the press, unlike the swipe: 480 - 360 gives the expected 120,
        // although the pointer first passes the threshold at 380.
        foreach (var y in new float[] { 360, 380, 420, 480 })
        {
            scene.Engine.Input = new InputState { PointerPresent = true, HasFocus = true, PointerDown = true, PointerPosition = new Vector2(640, y) };
            scene.Step();
        }

        scene.Engine.Input = InputState.Idle with { PointerPosition = new Vector2(640, 480) };
        scene.Step();

        // Dragged up 120: the list's content follows up, or nothing takes the drag at all.
        Assert.Equal(propagates ? 120 : 0, content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft)]
    [InlineData(TextAlignment.MiddleRight)]
    [InlineData(TextAlignment.MiddleCenter)]
    public void TheWidthAdjusterSqueezesATooWideTextIntoItsBoxAboutItsAlignedEdge(TextAlignment alignment)
    {
        using var scene = WidgetScene.Enter();
        var rect = UIBuild.Rect("Label", scene.Canvas, new Vector2(200, 40));
        var label = UIBuild.Text(rect, "A text far too wide for its box", FontRole.Body, 30, UIBuild.Ink, alignment);
        // Unwrapped, the text stays on one line and runs past the 200 wide box, which gives the
        // adjuster something to squeeze.
        label.WrapText = false;
        rect.GameObject.AddComponent<TextWidthAdjuster>();
        scene.Step(2);

        // TextInfo keeps the character positions as layout made them, while the mesh vertices
        // carry the squeeze, so comparing the two shows what the adjuster did.
        var info = label.TextInfo;
        var laidLeft = info.Characters[0].BottomLeft.X;
        var laidRight = info.Characters[info.CharacterCount - 1].BottomRight.X;
        var xs = label.GetMeshVertices().ToArray().Select(v => v.Position.X).ToList();
        Assert.True(laidRight - laidLeft > 200);
        Assert.InRange(xs.Max() - xs.Min(), 199, 201.5);
        // Picks the point that the alignment pins. The centred formula reduces to the laid centre
        // times 200 / laid width, which draws the centre towards 0: laid from -150 to 250, the
        // centre 50 moves by 50 * (1 - 0.5) to 25.
        var expectedFixed = alignment switch
        {
            TextAlignment.MiddleLeft => (Edge: xs.Min(), Laid: laidLeft),
            TextAlignment.MiddleRight => (Edge: xs.Max(), Laid: laidRight),
            _ => (Edge: (xs.Min() + xs.Max()) / 2, Laid: (laidLeft + laidRight) / 2 - ((laidLeft + laidRight) / 2 - 0) * (1 - 200 / (laidRight - laidLeft))),
        };
        Assert.InRange(expectedFixed.Edge - expectedFixed.Laid, -1.5, 1.5);

        // Laid out again (a new text), the squeeze follows the new text, not the old mesh.
        label.Text = "Another text that is much too wide";
        scene.Step(2);
        xs = label.GetMeshVertices().ToArray().Select(v => v.Position.X).ToList();
        Assert.InRange(xs.Max() - xs.Min(), 199, 201.5);
    }

    [Fact]
    public void TheWidthAdjusterLeavesAFittingOrEmptyTextAlone()
    {
        using var scene = WidgetScene.Enter();
        var rect = UIBuild.Rect("Label", scene.Canvas, new Vector2(400, 40));
        var label = UIBuild.Text(rect, "Short", FontRole.Body, 30, UIBuild.Ink, TextAlignment.MiddleLeft);
        rect.GameObject.AddComponent<TextWidthAdjuster>();
        scene.Step(2);
        var info = label.TextInfo;

        // The last character's right edge in the mesh is still where layout put it, so the short
        // text was not stretched towards the 400 wide box.
        Assert.InRange(label.GetMeshVertices().ToArray().Max(v => v.Position.X) - info.Characters[info.CharacterCount - 1].BottomRight.X, -1.5, 1.5);
        // With no characters there is no first or last edge to measure, and the adjuster must
        // still get through its update.
        label.Text = "";
        scene.Step(2);
        Assert.Equal(0, label.GetMeshVertices().Length);
    }

    /// <summary>
    /// The flag fitted tells whether the text may change in the direction its target asks for:
    /// Shrinkable narrows a text that is too wide, Stretchable widens one that is too narrow, and
    /// in the opposite case the natural width stays.
    /// </summary>
    [Theory]
    [InlineData(FlexibleText.Flexibility.Shrinkable, "A long line of text for the box", 150, 0, true)]
    [InlineData(FlexibleText.Flexibility.Shrinkable, "Short", 300, 0, false)]
    [InlineData(FlexibleText.Flexibility.Stretchable, "Short", 300, 0, true)]
    [InlineData(FlexibleText.Flexibility.Stretchable, "A long line of text for the box", 150, 0, false)]
    [InlineData(FlexibleText.Flexibility.Shrinkable, "A long line of text for the box", 600, 120, true)] // the set width wins over the rect's
    public void AFlexibleTextFillsItsTargetWidthOnlyInTheDirectionsItMay(FlexibleText.Flexibility flexibility, string text, float rectWidth, float maxWidth, bool fitted)
    {
        using var scene = WidgetScene.Enter();
        var rect = UIBuild.Rect("Flexible", scene.Canvas, new Vector2(rectWidth, 40));
        var label = UIBuild.Text(rect, text, FontRole.Body, 28, UIBuild.Ink, TextAlignment.MiddleLeft);
        var flexible = rect.GameObject.AddComponent<FlexibleText>();
        flexible.horizontalFlexibility = flexibility;
        flexible.maxPreferredWidth = maxWidth;
        scene.Step(2);

        // A maxPreferredWidth of 0 counts as not set, and the rect's own width is then the target.
        var target = maxWidth > 0 ? maxWidth : rectWidth;
        var natural = flexible.CalculateUnscaledPreferredWidth();
        var xs = label.GetMeshVertices().ToArray().Select(v => v.Position.X).ToList();
        var drawn = xs.Max() - xs.Min();
        Assert.Equal(fitted ? target : natural, flexible.preferredWidth, 1);
        // The scale is natural width over target, the inverse of the stretch seen on screen: 300
        // fitted into 150 gives 2, and 150 stretched to 300 gives 0.5.
        Assert.Equal(fitted ? natural / target : 1, flexible.CalculateHorizontalScale(), 3);
        Assert.InRange(drawn, (fitted ? target : natural) - 6, (fitted ? target : natural) + 1);

        // The height is never changed by default.
        Assert.Equal(FlexibleText.DEFAULT_SCALE, flexible.CalculateVerticalScale());
    }

    [Fact]
    public void AFlexibleTextWithNoTargetAtAllGetsTheSmallestScaleInsteadOfDividingByZero()
    {
        using var scene = WidgetScene.Enter();
        var rect = UIBuild.Rect("Flexible", scene.Canvas, new Vector2(0, 40));
        UIBuild.Text(rect, "Text", FontRole.Body, 28, UIBuild.Ink, TextAlignment.MiddleLeft);
        var flexible = rect.GameObject.AddComponent<FlexibleText>();

        // The rect is 0 wide and no maximum is set, so natural / target has no usable divisor. The
        // result is the smallest positive float, which keeps the scale above zero. No frame is
        // needed, as the method works it out when called.
        Assert.Equal(float.Epsilon, flexible.CalculateHorizontalScale());
    }
}
