using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

/// <summary>
/// Small builders for the layouts made in code: rectangles, images whose pictures load through the
/// asset manager (bound to the image, released with it), and text labels in the two font roles.
/// </summary>
public static partial class UIBuild
{
    /// <summary>Ink outline colour of the UI kit.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2B, 0x22, 0x33);

    /// <summary>Cream of the panels.</summary>
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE4);

    public static RectTransform Rect(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>
    /// A rectangle of a fixed size whose centre sits at <paramref name="position"/> from the point
    /// <paramref name="anchor"/> of its parent (the parent's centre when null).
    /// </summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var rect = Rect(name, parent);
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SetAnchors(at, at);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform? parent)
    {
        var rect = Rect(name, parent);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side (outset when negative).</summary>
    public static RectTransform Fill(string name, Transform? parent, float inset)
    {
        var rect = Fill(name, parent);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A rectangle of a fixed size, anchored and pivoted at <paramref name="anchor"/>, placed at <paramref name="position"/> from it.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle of a fixed size centred on its parent's centre, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Centred(string name, Transform? parent, Vector2 size, Vector2 offset = default)
        => Place(Rect(name, parent), new Vector2(0.5f, 0.5f), offset, size);

    /// <summary>An image showing the picture at <paramref name="address"/> once it has loaded.</summary>
    public static Image Image(RectTransform rect, string? address, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        if (address is not null)
        {
            LoadSprite(image, address).Forget();
        }

        return image;
    }

    public static Image Image(RectTransform rect, string? address) => Image(rect, address, Color.White);

    /// <summary>
    /// A picture that lets taps through (art on a widget, as opposed to a tap area), loaded like
    /// <see cref="Image(RectTransform, string?, Color)"/>; without an address the widget sets it later.
    /// </summary>
    public static Image Picture(RectTransform rect, string? address, Color? color = null)
    {
        var image = Image(rect, address, color ?? Color.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred panel of the given size in the light popup frame, for popups that are screens of their own.</summary>
    public static RectTransform Panel(RectTransform parent, Vector2 size, Vector2 offset = default)
    {
        var panel = Centred("Panel", parent, size, offset);
        Image(panel, "UI/popup_frame");
        return panel;
    }

    /// <summary>
    /// An image of plain colour that takes taps (a shield, a tap area, a dimming cover). It shows
    /// the white picture tinted: an image without a picture draws nothing.
    /// </summary>
    public static Image Plain(RectTransform rect, Color color) => Image(rect, "UI/white", color);

    /// <summary>
    /// Loads a picture for <paramref name="image"/> through the asset manager, tied to the image's
    /// object; 9-sliced pictures draw sliced. Completes without a picture when the load fails.
    /// </summary>
    public static async Task LoadSprite(Image image, string address, bool nativeSize = false)
    {
        var manager = AssetManager.instance;
        if (manager is null)
        {
            return;
        }

        var sprite = await manager.Load<Sprite>(address, image.GameObject);
        if (sprite is null || !EngineObject.IsAlive(image))
        {
            return;
        }

        image.Sprite = sprite;
        if (sprite.HasBorder)
        {
            image.Type = ImageType.Sliced;
        }

        if (nativeSize)
        {
            image.SetNativeSize();
        }
    }

    /// <summary>
    /// The engine's font of <paramref name="role"/>; the game's own fonts when the host chose none
    /// (an engine made by a test or a tool).
    /// </summary>
    public static Font FontOf(FontRole role)
    {
        var library = FontLibrary.Of(Runtime.Current);
        if (!library.HasChoice)
        {
            library.Choose(TamselGame.Fonts);
        }

        return library.FontOf(role);
    }

    public static TextLabel Text(RectTransform rect, string text, FontRole role, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Font = FontOf(role);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Text = text;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A one-line text that shrinks to fit its rectangle, down to <paramref name="minSize"/> (best fit does not wrap).</summary>
    public static TextLabel FittedText(RectTransform rect, string text, FontRole role, float size, float minSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Text(rect, text, role, size, color, alignment);
        label.BestFit = true;
        label.MaxFontSize = size;
        label.MinFontSize = minSize;
        return label;
    }

    /// <summary>A root canvas over the whole screen, scaled from the design size, sorted by <paramref name="order"/>.</summary>
    public static Canvas Canvas(string name, Transform? parent, int order)
    {
        var rect = Rect(name, parent);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = order;
        var scaler = rect.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(ScreenUtil.minWidth, ScreenUtil.minHeight);
        rect.GameObject.AddComponent<CanvasScaleAdjuster>().canvasScaler = scaler;
        return canvas;
    }

    /// <summary>An <see cref="AnimationButton"/> with a sliced button picture and a label.</summary>
    public static (AnimationButton button, Image image, TextLabel label) Button(string name, Transform parent, Vector2 size, Vector2 offset, string picture, string text, Color labelColor, float fontSize = 28)
    {
        var rect = Centred(name, parent, size, offset);
        var image = Image(rect, picture);
        var button = rect.GameObject.AddComponent<AnimationButton>();
        var labelRect = Fill("Label", rect);
        labelRect.OffsetMin = new Vector2(16, 6);
        labelRect.OffsetMax = new Vector2(-16, -6);
        var label = FittedText(labelRect, text, FontRole.Display, fontSize, 14, labelColor);
        label.WrapText = false;
        return (button, image, label);
    }
}
