using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A vertex of a graphic's mesh in the graphic's local space (origin at its pivot).</summary>
public struct UIVertex
{
    /// <summary>Position in local UI units.</summary>
    public Vector2 Position;

    /// <summary>Texture coordinate; v = 0 is the top row of the texture.</summary>
    public Vector2 Uv;

    /// <summary>Colour, unclamped, straight alpha.</summary>
    public Color Color;

    /// <summary>Creates a vertex.</summary>
    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
