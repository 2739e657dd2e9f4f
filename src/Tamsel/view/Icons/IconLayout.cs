using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

// The parts the three icon layouts share: the 160 x 160 square, its covers and its caption strip.
internal static class IconLayout
{
    public const float SIZE = 160;

    public static readonly Color GrayOut = new(0.1f, 0.1f, 0.15f, 0.55f);

    public static readonly Color Chakra = new(0x2F / 255f, 0x6F / 255f, 0xE0 / 255f);

    public static RectTransform Root(string name, Transform? parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(SIZE, SIZE);
        return rect;
    }

    // Rounded like the icon's frame, so no dark square corners stick out past it.
    public static GameObject Cover(string name, Transform parent, float inset = 0) =>
        UIBuild.Picture(UIBuild.Fill(name, parent, inset), "UI/mask_roundrect", GrayOut).GameObject;

    /// <summary>A dark strip along the bottom edge with a right-aligned caption in the display font.</summary>
    public static TextLabel Caption(Transform parent, out RectTransform strip)
    {
        // Rounded and inside the frame's border: a square strip poked out at the frame's round corners.
        strip = UIBuild.Rect("CaptionStrip", parent, new Vector2(SIZE - 18, 36), new Vector2(0, 25), new Vector2(0.5f, 0));
        UIBuild.Picture(strip, "UI/mask_roundrect", new Color(0.17f, 0.13f, 0.2f, 0.72f));
        var text = UIBuild.Rect("Information", strip, new Vector2(SIZE - 24, 38), new Vector2(-4, 0));
        var label = UIBuild.Text(text, string.Empty, FontRole.Display, 26, UIBuild.Cream, TextAlignment.MiddleRight);
        label.HorizontalSqueeze = TextSqueeze.Shrink;
        return label;
    }
}
