using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

/// <summary>Small builders the widget layouts are written with: rectangles, pictures and texts.</summary>
internal static class WidgetLayout
{
    /// <summary>The ink colour of the art's outlines, used for body texts on light panels.</summary>
    public static readonly Color Ink = UIBuild.Ink;

    /// <summary>The cream of the art's panels, used for texts on dark plates.</summary>
    public static readonly Color Cream = UIBuild.Cream;

    /// <summary>A rectangle centred on its anchor point <paramref name="anchor"/> of the parent, at <paramref name="position"/> from it.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SetAnchors(at, at);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0)
    {
        var rect = UIBuild.Fill(name, parent);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A picture of the UI kit; nine-sliced when the art gives it borders.</summary>
    public static Image Picture(RectTransform rect, string? address, Color? color = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = address is null ? null : WidgetSprites.Get(address);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text in the body or the display font.</summary>
    public static TextLabel Text(RectTransform rect, float fontSize, TextAlignment alignment, Color color, FontRole role = FontRole.Body, string text = "")
        => UIBuild.Text(rect, text, role, fontSize, color, alignment);
}
