using System.Numerics;

namespace Engine.UI.Scroll;

/// <summary>Pointer positions in the local space of a rectangle.</summary>
internal static class PointerSpace
{
    /// <summary>The screen point <paramref name="screen"/> in <paramref name="rect"/>'s local space.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) => Vector2.Transform(screen, rect.WorldToLocal2D());
}
