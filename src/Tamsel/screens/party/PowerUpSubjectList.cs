using System.Globalization;
using Engine;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>
/// The carousel of owned characters or special attacks on the power-up screens: a frame on the
/// selected one, a dot on each that can be powered up now, a grey-out at the maximum level and
/// paging arrows when they do not fit on one page.
/// </summary>
public sealed class PowerUpSubjectList : CarouselView<SubjectListData, object>
{
    public const int NUM_OF_ITEM_PER_VIEW = 9;

    internal Scroller _scroller = null!;
    internal Func<Transform, GameObject> _cellTemplate = null!;
    internal Arrows _arrows = null!;
    private int _selectedDataId;
    private Func<int, bool>? _onSelected;
    private CarouselPager<SubjectListData, object>? _pager;
    internal CharacterIcon.Mode _currentInformationType = CharacterIcon.Mode.Level;

    public enum Mode
    {
        Character = 0,
        SpecialAttack = 1,
    }

    internal int selectedDataId => _selectedDataId;

    protected override Func<Transform, GameObject> CellTemplate => _cellTemplate;

    /// <summary>
    /// Fills the carousel with the owned subjects of <paramref name="mode"/> in display order.
    /// <paramref name="onSelected"/> hears every tapped id and answers whether the screen took it;
    /// a tap it turns down leaves the frame where it was, so the frame always marks the subject
    /// the screen works on.
    /// </summary>
    public void Setup(Mode mode, int defaultSelectedDataId, Func<int, bool>? onSelected)
    {
        _onSelected = onSelected;
        // The list has a fixed size in its layout, known before the first layout pass.
        var parentWidth = ((RectTransform)Transform).SizeDelta.X + 300;
        var ids = mode switch
        {
            Mode.SpecialAttack => UserData.instance.GetSpecialAttackList()
                .OrderBy(owned => SpecialAttackData.GetDataById(owned.specialAttackId)?.SortId ?? int.MaxValue)
                .Select(owned => owned.specialAttackId),
            Mode.Character => UserData.instance.GetCharacterList()
                .OrderBy(owned => CharacterData.GetDataById(owned.characterId)?.SortId ?? int.MaxValue)
                .Select(owned => owned.characterId),
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Mode:{0}には未対応です", (int)mode), nameof(mode)),
        };

        var items = new List<SubjectListData>();
        foreach (var id in ids)
        {
            items.Add(new SubjectListData
            {
                dataId = id,
                isSelected = () => _selectedDataId == id,
                parentWidth = parentWidth,
                onCellClicked = () => OnCellClicked(id),
                GetInformationType = () => _currentInformationType,
            });
        }

        _selectedDataId = defaultSelectedDataId;
        pager.Apply(items.Count);
        if (pager.isPaging)
        {
            _arrows.Setup(pager.PagePrevious, pager.PageNext);
        }

        _currentInformationType = CharacterIcon.Mode.Level;
        UpdateContents(items);
    }

    public void RefreshItems() => Refresh();

    public void ShowLevel()
    {
        _currentInformationType = CharacterIcon.Mode.Level;
        Refresh();
    }

    public void ShowCost()
    {
        _currentInformationType = CharacterIcon.Mode.Cost;
        Refresh();
    }

    public void OnCellClicked(int id)
    {
        var previous = _selectedDataId;
        _selectedDataId = id;
        if (_onSelected is not null && !_onSelected(id))
        {
            _selectedDataId = previous;
        }

        Refresh();
    }

    // Made once the layout's interval, offset, loop and drag are in place.
    private CarouselPager<SubjectListData, object> pager => _pager ??= new(this, _scroller, _arrows, NUM_OF_ITEM_PER_VIEW);

    protected override void Initialize()
    {
        base.Initialize();
        _ = pager;
        _scroller.OnValueChanged(UpdatePosition);
    }

    protected override void OnDestroy() => _scroller.RemoveValueChanged(UpdatePosition);
}
