/*
 * Gives UI tests a runtime with a hand-driven clock, a set screen size and test fonts. A test
 * makes the scene first, builds canvases, rects and images with the helpers, then calls Step to
 * run frames with a chosen pointer state. Results are read from the components, the draw list or
 * the event system.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A runtime with a screen of a given size and helpers to build UI and drive the pointer.</summary>
internal sealed class UITestScene
{
    public UITestScene(int width = 1280, int height = 720)
    {
        Runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        Screen.Of(Runtime).SetResolution(width, height);
        TestFonts.Use(Runtime);
    }

    public Runtime Runtime { get; }

    public DrawList List => DrawSystem.Of(Runtime).List;

    public static Sprite Sprite(int width, int height, Vector4 border = default) =>
        Engine.Graphics.Sprite.FromTexture(Texture2D.CreateSolid(width, height, 255, 255, 255, 255, $"{width}x{height}"), border);

    public Canvas Canvas(string name = "Canvas", int order = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = order;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    /// <summary>A centred image of the given size at an anchored position.</summary>
    public static Image Image(string name, Transform parent, Vector2 size, Vector2 position = default, Sprite? sprite = null)
    {
        // Anchors and pivot are all at the middle, so the position is the offset from the parent's
        // centre to the image's centre.
        var rect = Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// The same input holds for all the frames of a call. A bare Step therefore also lifts the
    /// pointer, and a press that must last has to be passed again with down set.
    /// </summary>
    public void Step(int frames = 1, bool down = false, Vector2 position = default, bool focus = true)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(1f / 60, new InputState { PointerPresent = true, PointerDown = down, PointerPosition = position, HasFocus = focus });
        }
    }

    /// <summary>Screen centre of a rect transform (overlay canvas).</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The mean of two opposite corners is the middle whatever the pivot is.
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
