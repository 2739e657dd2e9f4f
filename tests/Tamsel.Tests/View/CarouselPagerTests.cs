/*
 * Checks how CarouselPager switches a row between standing still, when the list fits one page, and
 * paging with arrows, dragging and its own layout. Each test builds a Strip, in which the
 * scroller's value drives the view and the pager controls both, then calls Apply with the item
 * count before using the arrows. Moves are animated, so the engine is stepped before the resting
 * position is read. The last theory checks the placing of cells by arithmetic alone.
 */
using Engine;
using Engine.UI.Carousel;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class CarouselPagerTests
{
    private readonly TestEngine _engine = new();

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(1, 3, false)]
    [InlineData(4, 3, true)]
    [InlineData(10, 9, true)]
    public void AListThatFitsOnePageStandsStillCentredAndALongerOneTakesBackItsLayout(int count, int perPage, bool paging)
    {
        var strip = Strip.Create(count, perPage, loop: true);
        // Moves the row off its start, so that the later check for position 0 shows that Apply
        // brought it back.
        strip.Scroller.JumpTo(2);

        strip.Pager.Apply(count);

        Assert.Equal(paging, strip.Pager.isPaging);
        Assert.Equal(paging, strip.Arrows.GameObject.ActiveSelf);
        Assert.Equal(paging, strip.Scroller.Draggable);
        Assert.Equal(paging, strip.View.Loop);
        Assert.Equal(paging ? ScrollerMovementType.Unrestricted : ScrollerMovementType.Elastic, strip.Scroller.MovementType);
        Assert.Equal(count, strip.Scroller.TotalCount);
        if (!paging)
        {
            // The shown cells sit symmetrically about the view's centre.
            var positions = strip.View.Cells.Where(c => c.IsVisible).Select(c => ((Strip.Cell)c).position).OrderBy(p => p).ToArray();
            Assert.Equal(count, positions.Length);
            // Positions run from 0 to 1 across the view, so a centred row has ends that add up to
            // 1: three cells 0.1 apart stand at 0.4, 0.5 and 0.6. A single cell at 0.5 is counted
            // as both ends.
            Assert.Equal(1f, positions[0] + positions[^1], 4);
            Assert.Equal(0f, strip.Scroller.Position);
        }
        else
        {
            Assert.Equal(0.1f, strip.View.ScrollOffset);
        }
    }

    [Fact]
    public void AListThatShrinksToOnePageAndGrowsAgainGetsItsLayoutBack()
    {
        // The row starts without looping, so growing again must give back the row's own setting
        // and not simply turn looping on.
        var strip = Strip.Create(12, 9, loop: false);
        strip.Pager.Apply(5);
        strip.Pager.Apply(12);

        Assert.True(strip.Scroller.Draggable);
        Assert.False(strip.View.Loop);
        Assert.Equal(0.1f, strip.View.ScrollOffset);
        Assert.True(strip.Arrows.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 20 items and 9 to a page the last page starts at 11. From 0.5 the start rounds to 0 and
    /// the target is 9; from 1.5 it rounds to 2 and gives 11; from 2.5 back it is 2 - 9 = -7, held
    /// at 0; from 10.5 it is 10 + 9 = 19, held at 11.
    /// </summary>
    [Theory]
    // The scroller rests between items: the page starts from the nearest whole one, halves to even.
    [InlineData(0.5f, true, 9)]
    [InlineData(1.5f, true, 11)]
    [InlineData(2.5f, false, 0)]
    [InlineData(10.5f, true, 11)] // short of the last page: to the last full page
    [InlineData(11f, true, 20)] // on the last page: round to the first one
    [InlineData(9f, false, 0)]
    public void ArrowsPageByAWholePageFromTheNearestWholePosition(float start, bool forward, int expected)
    {
        var strip = Strip.Create(20, 9, loop: true);
        strip.Pager.Apply(20);
        strip.Scroller.ScrollTo(start, 0);

        if (forward)
        {
            strip.Pager.PageNext();
        }
        else
        {
            strip.Pager.PagePrevious();
        }

        // Brackets the length of the move: still running at 0.19 s, at rest by 0.29 s.
        _engine.StepSeconds(0.19);
        Assert.True(strip.Scroller.IsScrolling);
        _engine.StepSeconds(0.1);

        // The row loops, so the scroller may stand on the same item one round off.
        var shown = ((strip.Scroller.Position % 20) + 20) % 20;
        // The remainder of a negative number is negative in C#, hence the added 20 and second
        // remainder. An expected 20 is compared as item 0.
        Assert.Equal(expected % 20, shown, 3);
    }

    /// <summary>
    /// Halves differ from paging: 2.5 forward ends at 4 and 1.5 back ends at 0, which is what
    /// rounding the moved value to even gives (3.5 to 4, 0.5 to 0). Rounding the start first would
    /// give 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, 4)]
    [InlineData(1.5f, false, 0)]
    [InlineData(0f, false, -1)] // a looping row goes on round past the first card
    public void StepsMoveByOneItemFromTheNearestWholePosition(float start, bool forward, int expected)
    {
        var strip = Strip.Create(6, 3, loop: true);
        strip.Pager.Apply(6);
        strip.Scroller.ScrollTo(start, 0);

        if (forward)
        {
            strip.Pager.StepNext();
        }
        else
        {
            strip.Pager.StepPrevious();
        }

        _engine.StepSeconds(0.3);
        // The raw position is compared without wrapping, so a step back from 0 reads as -1 and not
        // as 5.
        Assert.Equal(expected, strip.Scroller.Position, 3);
    }

    [Fact]
    public void ArrowsOfAListThatStandsStillDoNothing()
    {
        var strip = Strip.Create(3, 3, loop: true);
        strip.Pager.Apply(3);

        strip.Pager.PageNext();
        strip.Pager.StepNext();
        _engine.StepSeconds(0.3);

        Assert.Equal(0f, strip.Scroller.Position);
        Assert.Equal(0, strip.Pager.ScrollTarget(2));
    }

    /// <summary>
    /// The offset from the parent's centre is (position - 0.5) times the width: (0.75 - 0.5) x 1000
    /// = 250.
    /// </summary>
    [Theory]
    [InlineData(1580f, 0.5f, 0f)]
    [InlineData(1580f, 0f, -790f)]
    [InlineData(1580f, 1f, 790f)]
    [InlineData(1000f, 0.75f, 250f)]
    public void CellsArePlacedAcrossTheParentWidth(float width, float position, float x)
    {
        Assert.Equal(x, CarouselPaging.PlaceAcross(width, position), 3);
    }

    private sealed class Strip
    {
        public CarouselViewImpl View { get; private init; } = null!;

        public Scroller Scroller { get; private init; } = null!;

        public Arrows Arrows { get; private init; } = null!;

        public CarouselPager<int, object> Pager { get; private init; } = null!;

        public static Strip Create(int count, int perPage, bool loop)
        {
            var go = new GameObject("strip");
            var scroller = go.AddComponent<Scroller>();
            var view = go.AddComponent<CarouselViewImpl>();
            view.CellInterval = 0.1f;
            view.ScrollOffset = 0.1f;
            view.Loop = loop;
            // Links the two halves: without it the scroller would move while the cells kept their
            // old positions.
            scroller.OnValueChanged(view.UpdatePosition);
            var arrows = new GameObject("Arrows", go.Transform).AddComponent<Arrows>();
            // The view's interval, offset and loop flag are set before the pager receives it;
            // these are the values the tests expect back when a list pages again.
            var pager = new CarouselPager<int, object>(view, scroller, arrows, perPage);
            view.UpdateContents(Enumerable.Range(0, count).ToList());
            return new Strip { View = view, Scroller = scroller, Arrows = arrows, Pager = pager };
        }

        public sealed class Cell : CarouselCell<int, object>
        {
            public float position;

            public override void UpdateContent(int item)
            {
            }

            /// <summary>
            /// Keeps the last position given by the view, which the centring check reads; nothing
            /// is drawn or moved.
            /// </summary>
            public override void UpdatePosition(float position) => this.position = position;
        }

        public sealed class CarouselViewImpl : CarouselView<int, object>
        {
            protected override Func<Transform, GameObject> CellTemplate => static parent =>
            {
                var go = new GameObject("cell", parent);
                go.AddComponent<Cell>();
                return go;
            };
        }
    }
}
