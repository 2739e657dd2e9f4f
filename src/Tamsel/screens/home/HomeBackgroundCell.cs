/*
 * Draws one background of the home settings' carousel and is bound again whenever the carousel
 * gives it another item. UpdateContent sets name, selection frames and tap at once and starts the
 * icon load, which finishes later and is checked against _binding. Selection, the click handler
 * and the common font size come from the shared context, while UpdatePosition only places the
 * cell.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>One owned background in the home settings' carousel: its area icon and name.</summary>
public sealed class HomeBackgroundCell : CarouselCell<HomeBackgroundCell.Param, HomeBackgroundScrollContext>
{
    internal Image _image = null!;
    internal AnimationButton _button = null!;
    internal List<GameObject> _selectedFrame = new();
    internal TextLabel _text = null!;
    internal float _nameMaxSize = 22;
    internal float _nameMinSize = 12;
    private Param? _param;
    /// <summary>
    /// Number of the latest UpdateContent call; a load started under an older number is out of
    /// date.
    /// </summary>
    private int _binding;

    public sealed record Param(UserBackgroundData data, float parentWidth);

    internal Param? param => _param;

    public override void UpdateContent(Param item)
    {
        _param = item;
        _button.Setup(OnCellClicked, null, "SE/tamsel_se_04", true, false);
        var stage = StageData.GetDataById(item.data.backgroundId);
        _text.Text = NameOf(item.data);
        // The context works the size out once for its list of names and then returns the same
        // value to each cell, so the names must be set before cells are bound.
        _text.MaxFontSize = Context.NameSize(_text.Font, ((RectTransform)_text.Transform).Rect.Width, _nameMaxSize, _nameMinSize);
        // If binding 5 is still loading when the cell gets a new item, _binding becomes 6 and the
        // check made for 5 turns false.
        LoadIcon(++_binding, "AreaIcons/icon_area_" + stage?.TimeId).Forget();
        var selected = Context.SelectedIndex == Index;
        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(selected);
        }
    }

    public override void UpdatePosition(float position)
    {
        // Before the first item is bound the width counts as 0.
        var width = _param?.parentWidth ?? 0;
        Transform.LocalPosition = new System.Numerics.Vector3(CarouselPaging.PlaceAcross(width, position), 0, 0);
    }

    /// <summary>The name a background is listed under: its area's.</summary>
    public static string NameOf(UserBackgroundData background)
    {
        var stage = StageData.GetDataById(background.backgroundId);
        var areaName = stage is null ? null : AreaNameData.GetDataByAreaId(stage.AreaId);
        // A missing stage, area row or name key gives an empty name instead of an error.
        return areaName?.AreaNameId is { } key ? LocalizeUtil.GetLocalizedString(key) : string.Empty;
    }

    public void OnCellClicked() => Context.OnCellClicked?.Invoke(Index);

    // The old icon stays until the new one arrives; a recycled cell keeps only its own item's picture.
    private async Task LoadIcon(int binding, string address)
    {
        // The image is touched only when a sprite comes back; otherwise it keeps what it shows.
        var sprite = await UIBuild.LoadSpriteFor(GameObject, address, () => binding == _binding);
        if (sprite is not null)
        {
            _image.Sprite = sprite;
            _image.Enabled = true;
        }
    }
}
