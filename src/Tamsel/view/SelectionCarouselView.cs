using Engine;
using Engine.UI.Carousel;

namespace Tamsel.View;

/// <summary>
/// A paging carousel whose cells show one highlighted item: a tap on a cell selects it and tells
/// the screen; the screen can also move or clear the highlight without being told back. Paging
/// follows <see cref="CarouselPager{TItem, TContext}"/>.
/// </summary>
public abstract class SelectionCarouselView<TItem, TContext> : CarouselView<TItem, TContext>
    where TContext : SelectionCarouselContext, new()
{
    internal Scroller _scroller = null!;
    internal Func<Transform, GameObject> _cellTemplate = null!;
    internal Arrows? _arrows;
    private List<TItem> _dataList = new();
    private Action<int>? _onSelectCell;
    private CarouselPager<TItem, TContext>? _pager;

    public int selectedIndex => Context.SelectedIndex;

    internal IReadOnlyList<TItem> dataList => _dataList;

    internal CarouselPager<TItem, TContext> pager => EnsurePager();

    /// <summary>Items on one page.</summary>
    protected abstract int itemsPerView { get; }

    protected override Func<Transform, GameObject> CellTemplate => _cellTemplate;

    public void UpdateData(List<TItem>? items, Action<int> onSelectCell)
    {
        if (items is null)
        {
            return;
        }

        _dataList = items;
        _onSelectCell = onSelectCell;
        EnsurePager().Apply(items.Count);
        UpdateContents(items);
    }

    public void SelectCell(int index)
    {
        if (IsIgnoredSelection(index))
        {
            return;
        }

        UpdateSelection(index);
        _onSelectCell?.Invoke(index);
    }

    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
        {
            return;
        }

        Context.SelectedIndex = index;
        Refresh();
    }

    /// <summary>Which taps and requests <see cref="SelectCell"/> drops: by default an index outside the items, and the item already selected.</summary>
    protected virtual bool IsIgnoredSelection(int index) => index < 0 || index >= _dataList.Count || index == Context.SelectedIndex;

    protected override void Initialize()
    {
        base.Initialize();
        EnsurePager();
    }

    private CarouselPager<TItem, TContext> EnsurePager()
    {
        if (_pager is not null)
        {
            return _pager;
        }

        _pager = new CarouselPager<TItem, TContext>(this, _scroller, _arrows, itemsPerView);
        _arrows?.Setup(_pager.PagePrevious, _pager.PageNext);
        Context.OnCellClicked = SelectCell;
        _scroller.OnValueChanged(UpdatePosition);
        return _pager;
    }
}
