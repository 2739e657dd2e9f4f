using System.Numerics;

namespace Engine.UI;

/// <summary>A hit of a raycast: the graphic's object, the graphic and the screen point.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Vector2 ScreenPosition, int Depth)
{
    /// <summary>Whether something was hit.</summary>
    public bool IsValid => GameObject is not null;
}
