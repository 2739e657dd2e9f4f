using Engine;
using Engine.UI.Carousel;

namespace Tamsel.View;

/// <summary>
/// The strip of the selected area's stages. Up to <see cref="_amountForScroll"/> cards stand
/// still and centred; more make a looping strip with paging arrows. Arrows and drags change
/// nothing; a tap on an unlocked card selects it.
/// </summary>
public sealed partial class StageScrollView : CarouselView<StageCell.Param, StageScrollContext>
{
    internal Scroller _scroller = null!;
    internal Func<Transform, GameObject> _cellTemplate = null!;
    internal Arrows _arrows = null!;
    internal int _amountForScroll = 5;
    internal List<StageCell.Param> _dataList = new();
    private Action<int>? _onSelectCell;
    private CarouselPager<StageCell.Param, StageScrollContext>? _pager;

    protected override Func<Transform, GameObject> CellTemplate => _cellTemplate;

    private CarouselPager<StageCell.Param, StageScrollContext> pager => _pager ??= new CarouselPager<StageCell.Param, StageScrollContext>(this, _scroller, _arrows, _amountForScroll);

    public void UpdateData(List<StageCell.Param> items, Action<int> onSelectCell)
    {
        _dataList = items;
        _onSelectCell = onSelectCell;
        UpdateContents(items);
        UpdateContainer();
    }

    /// <summary>Selects an unlocked stage without scrolling and tells the screen, even when it was selected already.</summary>
    public void SelectCell(int index)
    {
        if (index < 0 || index >= _dataList.Count || _dataList[index].stageData.isLocked)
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

    protected override void Initialize()
    {
        base.Initialize();
        _arrows.Setup(pager.PagePrevious, pager.PageNext);
        Context.OnCellClicked = SelectCell;
        _scroller.OnValueChanged(UpdatePosition);
    }

    private void UpdateContainer()
    {
        pager.Apply(_dataList.Count);
        _scroller.Enabled = pager.isPaging;
    }
}
