using Engine;
using Engine.Tasks;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// The stage selection's row of area cards. A tap on an unlocked card selects its area: the screen
/// refills its stage strip at once and the row scrolls the card to the centre, where it takes the
/// selected look when the scroll ends. Arrows and drags move the row by one card and change nothing.
/// </summary>
public sealed partial class AreaScrollView : CarouselView<AreaCell.Param, AreaScrollContext>
{
    public const int NUM_OF_ITEM_PER_VIEW = 3;
    private const float SELECT_SCROLL_DURATION = 0.35f;
    private const int UNLOCK_ANIMATION_MILLISECONDS = 2000;

    internal Scroller _scroller = null!;
    internal Func<Transform, GameObject> _cellTemplate = null!;
    internal Arrows _arrows = null!;
    internal List<AreaCell.Param> _dataList = new();
    private Action<int>? _onSelectCell;
    private Action<int>? _onLockedCellClicked;
    private Action<int, int>? _pageAnimation;
    private CarouselPager<AreaCell.Param, AreaScrollContext>? _pager;

    protected override Func<Transform, GameObject> CellTemplate => _cellTemplate;

    private CarouselPager<AreaCell.Param, AreaScrollContext> pager => _pager ??= new CarouselPager<AreaCell.Param, AreaScrollContext>(this, _scroller, _arrows, NUM_OF_ITEM_PER_VIEW);

    public void UpdateData(List<AreaCell.Param> items, Action<int> onSelectCell, Action<int> onLockedCellClicked, Action<int, int> pageAnimation)
    {
        _dataList = items;
        _onSelectCell = onSelectCell;
        _onLockedCellClicked = onLockedCellClicked;
        _pageAnimation = pageAnimation;
        UpdateContainer();
        UpdateContents(items);
    }

    /// <summary>Selects an area with a scroll; completes when the scroll has ended (or at once when nothing changes).</summary>
    public async Task SelectCell(int index)
    {
        if (index < 0 || index >= _dataList.Count || index == Context.SelectedIndex)
        {
            return;
        }

        _onSelectCell?.Invoke(index);
        _pageAnimation?.Invoke(Context.SelectedIndex, index);
        var done = false;
        _scroller.ScrollTo(pager.ScrollTarget(index), SELECT_SCROLL_DURATION, onComplete: () =>
        {
            UpdateSelection(index);
            UpdateSelectedCellToFront();
            done = true;
        });
        while (!done)
        {
            await GameTask.Delay(1, DestroyCancellationToken);
        }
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

    /// <summary>Plays every bound card's unlock animation that is due, holding the screen for its length.</summary>
    public async Task ShowUnlockAnimationIfNeeded(Action onStartAnimation, Action onFinishAnimation)
    {
        if (!_dataList.Exists(static p => AreaData.IsNeedUnlockAnimation(p.areaId)))
        {
            return;
        }

        onStartAnimation();
        ShowUnlockAnimation(true);
        await GameTask.Delay(UNLOCK_ANIMATION_MILLISECONDS, DestroyCancellationToken);
        onFinishAnimation();
    }

    public void ShowUnlockAnimation(bool isShow)
    {
        Context.ShowUnlockAnimation = isShow;
        Refresh();
    }

    public void ShowCloudAnimation()
    {
        Context.ShowCloud = true;
        Refresh();
    }

    public void HideCloudAnimation()
    {
        Context.ShowCloud = false;
        Refresh();
    }

    /// <summary>Draws the selected card above its neighbours.</summary>
    public void UpdateSelectedCellToFront()
    {
        var container = CellContainer ?? Transform;
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).GameObject.GetComponent<AreaCell>() is { isSelected: true } cell)
            {
                cell.Transform.SetAsLastSibling();
                return;
            }
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        _arrows.Setup(pager.StepPrevious, pager.StepNext);
        Context.OnCellClicked = index => SelectCell(index).Forget();
        Context.OnLockedCellClicked = index => _onLockedCellClicked?.Invoke(index);
        _scroller.OnValueChanged(UpdatePosition);
    }

    private void UpdateContainer() => pager.Apply(_dataList.Count);
}
