using System.Numerics;
using Engine;
using Engine.UI;
using Tamsel.View;

namespace Tamsel.Tests.View;

/// <summary>Pointer events as the event system delivers them, for driving a button by hand.</summary>
internal static class ButtonPointer
{
    public static void Down(this AnimationButton button, Vector2 position) => button.OnPointerDown(new PointerEventData { Position = position, PressPosition = position });

    public static void Up(this AnimationButton button, Vector2 position) => button.OnPointerUp(new PointerEventData { Position = position });

    public static void DragTo(this AnimationButton button, Vector2 position) => button.OnDrag(new PointerEventData { Position = position });

    public static void Cancel(this AnimationButton button) => button.OnCancel(new PointerEventData { Canceled = true });

    /// <summary>Gives the button's rectangle a place and size on the screen (lower-left corner at <paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void PlaceAt(this AnimationButton button, float x, float y, float width = 100, float height = 40)
    {
        var rect = button.Transform as RectTransform ?? button.GameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>A press and release in the middle of the button's rectangle.</summary>
    public static void Click(this AnimationButton button)
    {
        var rect = (RectTransform)button.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        button.Down(middle);
        button.Up(middle);
    }
}
