/*
 * Shows one item of the carousel and places itself from a normalized position, where 0.5 is the
 * centre.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Carousel;

namespace Engine.Demo;

/// <summary>A card of the demo carousel: a coloured frame that grows towards the centre.</summary>
internal sealed class DemoCell : CarouselCell<Color, DemoContext>
{
    public const float Span = 900;

    public Image? Image { get; set; }

    public Image? Selected { get; set; }

    /// <summary>
    /// Index is read at the time of the click, so a cell reused for another item reports the
    /// current one.
    /// </summary>
    public override void Initialize() => GameObject.GetComponent<Button>()!.OnClick.AddListener(() => Context.OnCellClicked?.Invoke(Index));

    public override void UpdateContent(Color item)
    {
        Image!.Color = item;
        Selected!.GameObject.SetActive(Context.SelectedIndex == Index);
    }

    /// <summary>
    /// Position 0.5 gives x = 0 and scale 1; 0 gives x = -450 and scale 0.6, and 1 mirrors that at
    /// 450.
    /// </summary>
    public override void UpdatePosition(float position)
    {
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = new Vector2(Span * position - Span * 0.5f, 0);
        var scale = 1 - Math.Abs(position - 0.5f) * 0.8f;
        rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
