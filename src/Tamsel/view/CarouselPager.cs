using Engine;
using Engine.UI.Carousel;
using Tamsel.Utility;

namespace Tamsel.View;

/// <summary>
/// The rules every carousel of the game shares, laid over the engine's
/// <see cref="CarouselView{TItem, TContext}"/> and its <see cref="Scroller"/>:
/// <list type="bullet">
/// <item>A list that fits on one page (at most <see cref="perPage"/> items) stands still: no
/// drag, no loop, arrows hidden, the scroller at 0 and the cells centred in the view.</item>
/// <item>A longer list gets back the drag, loop and scroll offset its layout set, and shows the
/// arrows.</item>
/// <item>The arrows page by a whole page through <see cref="ScrollViewUtil.CalculateNextIndex"/>
/// (<see cref="PagePrevious"/>, <see cref="PageNext"/>) or move by one item
/// (<see cref="StepPrevious"/>, <see cref="StepNext"/>), from the whole position nearest the
/// scroller's, halves going to the even one, in <see cref="PAGE_DURATION"/> seconds.</item>
/// <item>Arrows and drags move the view only; selection stays with the screen.</item>
/// </list>
/// Make one in the carousel's initialisation hook after the layout values are set, call
/// <see cref="Apply"/> whenever the items change, hand the arrow actions to
/// <see cref="Arrows.Setup"/>, and place cells with <see cref="CarouselPaging.PlaceAcross"/>.
/// </summary>
public sealed class CarouselPager<TItem, TContext>
    where TContext : class, new()
{
    /// <summary>Seconds an arrow's scroll takes.</summary>
    public const float PAGE_DURATION = 0.2f;

    private readonly CarouselView<TItem, TContext> _view;
    private readonly Scroller _scroller;
    private readonly Arrows? _arrows;
    private readonly bool _layoutDraggable;
    private readonly bool _layoutLoop;
    private readonly float _layoutScrollOffset;
    private readonly ScrollerMovementType _layoutMovementType;

    /// <summary>Takes the carousel's drag, loop, offset and end behaviour as its layout set them.</summary>
    public CarouselPager(CarouselView<TItem, TContext> view, Scroller scroller, Arrows? arrows, int perPage)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(perPage, 1);
        _view = view;
        _scroller = scroller;
        _arrows = arrows;
        this.perPage = perPage;
        _layoutDraggable = scroller.Draggable;
        _layoutLoop = view.Loop;
        _layoutScrollOffset = view.ScrollOffset;
        _layoutMovementType = scroller.MovementType;
    }

    /// <summary>Items on one page: the arrows' step and the most a list can hold and stand still.</summary>
    public int perPage { get; }

    /// <summary>Whether the last <see cref="Apply"/> found more items than one page.</summary>
    public bool isPaging { get; private set; }

    /// <summary>Sets the scroller's item count and applies the one-page rule for <paramref name="count"/> items.</summary>
    public void Apply(int count)
    {
        _scroller.TotalCount = count;
        isPaging = count > perPage;
        if (isPaging)
        {
            _scroller.Draggable = _layoutDraggable;
            _view.Loop = _layoutLoop;
            _view.ScrollOffset = _layoutScrollOffset;
            _scroller.MovementType = _layoutLoop ? ScrollerMovementType.Unrestricted : _layoutMovementType;
        }
        else
        {
            _scroller.Draggable = false;
            _view.Loop = false;
            _view.ScrollOffset = CarouselPaging.CentredOffset(_view.CellInterval, count);
            _scroller.MovementType = _layoutMovementType;
            _scroller.JumpTo(0);
        }

        _arrows?.GameObject.SetActive(isPaging);
        _view.Relayout();
    }

    /// <summary>The position a scroll to <paramref name="index"/> goes to: the index, or 0 while the list stands still.</summary>
    public int ScrollTarget(int index) => isPaging ? index : 0;

    /// <summary>Scrolls one page back.</summary>
    public void PagePrevious() => Page(false);

    /// <summary>Scrolls one page on.</summary>
    public void PageNext() => Page(true);

    /// <summary>Scrolls one item back.</summary>
    public void StepPrevious() => Step(-1);

    /// <summary>Scrolls one item on.</summary>
    public void StepNext() => Step(1);

    private void Page(bool isForward)
    {
        if (!isPaging || _scroller.TotalCount <= 0)
        {
            return;
        }

        var target = ScrollViewUtil.CalculateNextIndex(CarouselPaging.NearestIndex(_scroller.Position), _scroller.TotalCount, perPage, isForward);
        _scroller.ScrollTo(target, PAGE_DURATION);
    }

    private void Step(int delta)
    {
        if (!isPaging)
        {
            return;
        }

        _scroller.ScrollTo(CarouselPaging.NearestIndex(_scroller.Position + delta), PAGE_DURATION);
    }
}
