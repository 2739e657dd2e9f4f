/*
 * Tests the scroller on its own, without a carousel view, by stepping a runtime in fixed 1/60 s
 * frames. Positions are measured in items, not pixels. Timed scrolls are checked for where they
 * land and for their completion callback, which has to come once however the scroll ends. Drags
 * are fed straight in as begin, move and end calls, with frames stepped between them where speed,
 * snapping or spring-back matters.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.UI.Carousel;

namespace Engine.Tests.Carousel;

public sealed class ScrollerTests
{
    private const float Frame = 1f / 60;

    private static Runtime NewRuntime() => new(new ManualClock(new DateTime(2026, 1, 1)));

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(Frame, InputState.Idle);
        }
    }

    private static Scroller NewScroller(int count, ScrollerMovementType movement = ScrollerMovementType.Elastic)
    {
        var scroller = new GameObject("scroller").AddComponent<Scroller>();
        scroller.TotalCount = count;
        scroller.MovementType = movement;
        // With a viewport of 1000, a drag of 1000 px equals one item, so -230 px moves the
        // position by 0.23.
        scroller.ViewportSize = 1000;
        return scroller;
    }

    /// <summary>
    /// Six frames are 0.1 s, half the duration, and ten more pass its end. A scroll to the current
    /// position also waits out its time instead of completing at once, and the last 30 frames show
    /// that the callback does not repeat.
    /// </summary>
    [Theory]
    [InlineData(0f)] // zero distance
    [InlineData(3f)]
    public void ScrollTo_CompletesOnceWhenItArrives(float target)
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        var completions = 0;
        scroller.ScrollTo(target, 0.2f, onComplete: () => completions++);
        Step(runtime, 6);
        Assert.Equal(0, completions);
        Step(runtime, 10);
        Assert.Equal(1, completions);
        Assert.Equal(target, scroller.Position);
        Step(runtime, 30);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// 15 frames are half of 0.5 s. Over a distance of 4, linear gives 4 x 0.5 = 2, InQuad 4 x 0.25
    /// = 1 and OutQuad 4 x 0.75 = 3.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 2f)]
    [InlineData(Ease.InQuad, 1f)]
    [InlineData(Ease.OutQuad, 3f)]
    public void ScrollTo_WithATweenEase_FollowsItsCurveAndArrives(Ease ease, float atHalfTime)
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        var completions = 0;
        scroller.ScrollTo(4, 0.5f, ease, () => completions++);

        Step(runtime, 15);
        Assert.Equal(atHalfTime, scroller.Position, 3);
        Step(runtime, 20);

        Assert.Equal((4f, 1), (scroller.Position, completions));
    }

    [Fact]
    public void ReplacedScroll_CompletesOnceAndTheNewOneStillArrives()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        var first = 0;
        var second = 0;
        scroller.ScrollTo(5, 0.35f, onComplete: () => first++);
        Step(runtime, 5);
        scroller.ScrollTo(2, 0.35f, onComplete: () => second++);
        // The replaced scroll completes inside the second ScrollTo call, before another frame
        // runs, so a caller waiting on it is not left hanging.
        Assert.Equal(1, first);
        Step(runtime, 30);
        Assert.Equal((1, 1), (first, second));
        Assert.Equal(2f, scroller.Position);
    }

    /// <summary>
    /// Both interruptions run the callback synchronously, as no frame is stepped between the
    /// interruption and the check. The drag has to end before the second scroll is started.
    /// </summary>
    [Fact]
    public void ScrollCutShortByADragOrADisable_StillCompletes()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        var completions = 0;
        scroller.ScrollTo(5, 1f, onComplete: () => completions++);
        Step(runtime, 3);
        scroller.BeginDragAt(Vector2.Zero);
        Assert.Equal(1, completions);
        scroller.EndDragging();

        scroller.ScrollTo(5, 1f, onComplete: () => completions++);
        scroller.Enabled = false;
        Assert.Equal(2, completions);
    }

    /// <summary>
    /// Ten items give positions 0 to 9, and a target outside that range is pulled to the nearer
    /// end.
    /// </summary>
    [Theory]
    [InlineData(12f, 9f)] // clamped to the last item
    [InlineData(-4f, 0f)]
    public void ScrollTo_WithEnds_StopsAtTheItems(float target, float expected)
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        scroller.ScrollTo(target, 0.1f);
        Step(runtime, 10);
        Assert.Equal(expected, scroller.Position);
    }

    /// <summary>
    /// In a ring of ten, item 9 is one step back from 0 but nine steps forward. The position stays
    /// at -1 and is not wrapped to 9, so callers must expect values outside the item range.
    /// </summary>
    [Fact]
    public void ScrollTo_Unrestricted_TakesTheShorterWayRound()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10, ScrollerMovementType.Unrestricted);
        scroller.ScrollTo(9, 0.1f);
        Step(runtime, 10);
        Assert.Equal(-1f, scroller.Position);
    }

    [Fact]
    public void Drag_SnapsToTheNearestItemWhenReleased()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        scroller.BeginDragAt(Vector2.Zero);
        // The pointer positions are absolute, so the tenth call stands at -2300 px, or 2.3 items.
        // Stepping after each one gives the scroller a frame in which to follow the drag.
        for (var i = 1; i <= 10; i++)
        {
            scroller.DragTo(new Vector2(-230f * i, 0)); // 0.23 items a frame
            Step(runtime);
        }

        Step(runtime, 30); // held still at 2.3 until the drag's speed has faded
        scroller.EndDragging();
        Step(runtime, 120);
        Assert.Equal(2f, scroller.Position);
        Assert.False(scroller.IsScrolling);
    }

    [Fact]
    public void DragPastTheStart_SpringsBackElastically()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        scroller.BeginDragAt(Vector2.Zero);
        scroller.DragTo(new Vector2(500, 0)); // half a viewport before item 0
        Step(runtime);
        // The raw drag would be -0.5 items. The range leaves room for elastic resistance but still
        // demands some movement past the end.
        Assert.InRange(scroller.Position, -0.5f, -0.01f);
        scroller.EndDragging();
        // The spring approaches 0 over 1.5 s, hence a comparison to three decimals and not an
        // exact one.
        Step(runtime, 90);
        Assert.Equal(0f, scroller.Position, 3);
    }

    [Fact]
    public void NotDraggable_IgnoresDrags()
    {
        var runtime = NewRuntime();
        var scroller = NewScroller(10);
        scroller.Draggable = false;
        scroller.BeginDragAt(Vector2.Zero);
        scroller.DragTo(new Vector2(-300, 0));
        scroller.EndDragging();
        Step(runtime, 5);
        Assert.Equal(0f, scroller.Position);
    }
}
