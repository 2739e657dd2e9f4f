/*
 * Drives a ScrollRect by calling its drag handlers directly with hand-made pointer events, then
 * reads the content's anchored position. NewList builds a vertical list that can scroll 800 units,
 * Drag plays a begin and one move, and Step runs frames for whatever needs time, such as inertia
 * and springing back. Content Y is 0 at the top of the list and grows towards 800 at its end,
 * while the normalized position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Scroll;

namespace Engine.Tests.Scroll;

public sealed class ScrollRectTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Each test calls this before it creates any GameObject, even where the result is discarded.
    /// The objects are never handed a runtime, yet stepping it moves them, so keep that order.
    /// </summary>
    private static Runtime NewRuntime() => new(new ManualClock(new DateTime(2026, 1, 1)));

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(Frame, InputState.Idle);
        }
    }

    // A 200 x 200 viewport at the origin with a 200 x 1000 list anchored to its top.
    private static (ScrollRect Scroll, RectTransform Content) NewList(ScrollRectMovementType movement = ScrollRectMovementType.Elastic)
    {
        var view = new GameObject("view").AddComponent<RectTransform>();
        view.SizeDelta = new Vector2(200, 200);
        var content = new GameObject("content", view).AddComponent<RectTransform>();
        // Anchored across the full width of the top edge, so a SizeDelta of 0 in x means as wide
        // as the viewport, while 1000 is the real height. The scroll range is then 1000 - 200 =
        // 800.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        return (scroll, content);
    }

    private static PointerEventData Press(Vector2 at) => new() { Position = at, PressPosition = at };

    /// <summary>
    /// Begins a tenth of the way along, so the handler sees a direction at OnBeginDrag, then moves
    /// to the full distance. The handler must also implement IDragHandler, or the cast throws.
    /// </summary>
    private static void Drag(IBeginDragHandler begin, PointerEventData e, Vector2 by)
    {
        e.Position = e.PressPosition + by * 0.1f;
        begin.OnBeginDrag(e);
        e.Position = e.PressPosition + by;
        ((IDragHandler)begin).OnDrag(e);
    }

    /// <summary>
    /// The expected offset is (1 - value) * 800 after clamping value to 0..1: 0.25 gives 0.75 * 800
    /// = 600.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 800f)]
    [InlineData(0.25f, 600f)]
    [InlineData(1.5f, 0f)] // clamped
    [InlineData(-2f, 800f)]
    public void VerticalNormalizedPosition_IsOneAtTheTopAndClamped(float value, float expectedContentY)
    {
        NewRuntime();
        var (scroll, content) = NewList();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = value;
        Assert.Equal(expectedContentY, content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(value, 0, 1), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Drag_MovesTheContentAndRaisesValueChanged()
    {
        var runtime = NewRuntime();
        var (scroll, content) = NewList();
        var reported = new List<Vector2>();
        scroll.ValueChanged += reported.Add;
        Step(runtime);
        // Drops anything reported during the first frame, so that the list holds only what the
        // drag caused.
        reported.Clear();

        var e = Press(new Vector2(0, 0));
        Drag(scroll, e, new Vector2(0, 300));
        Step(runtime);

        // The full 300 counts although the drag began at 30, so movement is measured from the
        // press position. The normalized value is then 1 - 300 / 800 = 0.625.
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1 - 300f / 800, scroll.VerticalNormalizedPosition, 4);
        Assert.NotEmpty(reported);
        Assert.Equal(scroll.VerticalNormalizedPosition, reported[^1].Y, 4);
    }

    [Theory]
    [InlineData(ScrollRectMovementType.Elastic)]
    [InlineData(ScrollRectMovementType.Clamped)]
    public void DragPastTheTop_EndsAtTheTop(ScrollRectMovementType movement)
    {
        var runtime = NewRuntime();
        var (scroll, content) = NewList(movement);
        var e = Press(Vector2.Zero);
        // A negative Y drag at the top pulls the content away from the edge it already rests on.
        Drag(scroll, e, new Vector2(0, -150));
        Step(runtime);
        if (movement == ScrollRectMovementType.Clamped)
        {
            Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        }
        else
        {
            Assert.InRange(content.AnchoredPosition.Y, -150f, -1f); // stretched, less than the drag
        }

        scroll.OnEndDrag(e);
        // 90 frames are 1.5 seconds, enough for the elastic case to spring back; the clamped case
        // is there already.
        Step(runtime, 90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ReleasedFling_CoastsAndStopsInsideTheList()
    {
        var runtime = NewRuntime();
        var (scroll, content) = NewList();
        var e = Press(Vector2.Zero);
        e.Position = new Vector2(0, 5);
        scroll.OnBeginDrag(e);
        // Steps a frame after each 40-unit move, because a release speed needs both distance and
        // elapsed time. The drag covers 200 units, which leaves room to coast before the end at
        // 800.
        for (var i = 1; i <= 5; i++)
        {
            e.Position = new Vector2(0, 40 * i);
            scroll.OnDrag(e);
            Step(runtime);
        }

        scroll.OnEndDrag(e);
        var released = content.AnchoredPosition.Y;
        Step(runtime, 10);
        Assert.True(content.AnchoredPosition.Y > released + 20); // inertia
        // Ten more seconds must bring the velocity to exactly zero, not merely close to it. The
        // upper bound allows a little float error at the end of the list.
        Step(runtime, 600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 800.01f);
    }

    /// <summary>
    /// Records the order of the drag calls it receives, so a test can see whether a nested
    /// ScrollRect passed on the whole gesture.
    /// </summary>
    private sealed class ParentDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = new();

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData) => Calls.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    [Theory]
    [InlineData(100f, 10f, true)] // mostly sideways: the parent's
    [InlineData(10f, 100f, false)] // mostly along the list: its own
    public void NestedDrag_GoesToTheParentWhenMostlyAcross(float dx, float dy, bool toParent)
    {
        NewRuntime();
        var page = new GameObject("page").AddComponent<RectTransform>();
        var parent = page.GameObject.AddComponent<ParentDrag>();
        var (scroll, content) = NewList();
        // The parent handler has to be an ancestor of the list before the drag starts, since that
        // is where a sideways drag is forwarded.
        scroll.Transform.SetParent(page);

        var e = Press(Vector2.Zero);
        Drag(scroll, e, new Vector2(dx, dy));
        scroll.OnEndDrag(e);

        Assert.Equal(toParent ? new[] { "begin", "drag", "end" } : Array.Empty<string>(), parent.Calls);
        // No frame is stepped here, so the content must already have moved inside OnDrag.
        Assert.Equal(toParent ? 0f : dy, content.AnchoredPosition.Y, 3);
    }
}
