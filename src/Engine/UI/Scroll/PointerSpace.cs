using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Scroll;

/// <summary>Pointer positions in the local space of a rectangle, through its canvas's camera when it has one.</summary>
internal static class PointerSpace
{
    /// <summary>The screen point <paramref name="screen"/> in <paramref name="rect"/>'s local space.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var camera = canvas?.ViewCamera;
        var world = camera is null ? screen : DrawSystem.ViewOf(camera, Screen.Of(rect.Runtime)).ScreenToWorld(screen);
        return Vector2.Transform(world, rect.WorldToLocal2D());
    }
}
