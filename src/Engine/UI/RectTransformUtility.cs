using System.Numerics;
using Engine.UI.Scroll;

namespace Engine.UI;

/// <summary>Conversions between screen points and rectangles' local spaces.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point <paramref name="screen"/> in <paramref name="rect"/>'s local space, through
    /// the camera of the rectangle's canvas when it draws through one.
    /// </summary>
    public static Vector2 ScreenPointToLocalPoint(RectTransform rect, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return PointerSpace.ScreenToLocal(rect, screen);
    }
}
