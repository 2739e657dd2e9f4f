using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// One corner of a drawn quad, in screen points (origin bottom-left, y up). The layout (position,
/// packed premultiplied RGBA colour, texture coordinate; 24 bytes) matches the backend's vertex
/// format, so the list is handed over without copying.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct DrawVertex
{
    /// <summary>Position in screen points; z is unused.</summary>
    public Vector3 Position;

    /// <summary>Premultiplied colour, red in the lowest byte.</summary>
    public uint Color;

    /// <summary>Texture coordinate; v = 0 is the top row of the texture.</summary>
    public Vector2 Uv;

    /// <summary>Creates a vertex.</summary>
    public DrawVertex(float x, float y, uint color, float u, float v)
    {
        Position = new Vector3(x, y, 0);
        Color = color;
        Uv = new Vector2(u, v);
    }
}
