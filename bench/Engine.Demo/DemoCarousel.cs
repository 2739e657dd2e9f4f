/*
 * Connects a scroller to a row of reusable cards. Scrolling moves the cells through
 * UpdatePosition, and a cell's click comes back through the shared context, which changes the
 * selection and starts a scroll.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Carousel;

namespace Engine.Demo;

/// <summary>The demo's carousel of coloured cards; a tap selects a card and scrolls it to the centre.</summary>
internal sealed class DemoCarousel : CarouselView<Color, DemoContext>
{
    public Scroller? Scroller { get; set; }

    public Sprite? CardSprite { get; set; }

    protected override Func<Transform, GameObject> CellTemplate => BuildCell;

    /// <summary>
    /// Scroller must be assigned before this runs. On a click the index is stored before Refresh,
    /// because the cells compare themselves with it when they update their content.
    /// </summary>
    protected override void Initialize()
    {
        base.Initialize();
        Scroller!.OnValueChanged(UpdatePosition);
        Context.OnCellClicked = index =>
        {
            Context.SelectedIndex = index;
            Refresh();
            Scroller.ScrollTo(index, 0.35f);
        };
    }

    private GameObject BuildCell(Transform parent)
    {
        var go = new GameObject("Card", parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(150, 150);
        var image = go.AddComponent<Image>();
        image.Sprite = CardSprite;
        image.Type = ImageType.Sliced;
        go.AddComponent<Button>();
        var selected = new GameObject("Selected", go.Transform);
        var selectedRect = selected.AddComponent<RectTransform>();
        selectedRect.SizeDelta = new Vector2(40, 40);
        selectedRect.AnchoredPosition = new Vector2(0, -50);
        var mark = selected.AddComponent<Image>();
        mark.Color = Color.White;
        mark.RaycastTarget = false;
        // The Button is already on the object because DemoCell.Initialize fetches it. The mark
        // ignores raycasts, so a tap on it still reaches the card.
        var cell = go.AddComponent<DemoCell>();
        cell.Image = image;
        cell.Selected = mark;
        return go;
    }
}
