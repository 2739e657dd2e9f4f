using Engine.Graphics;

namespace Engine.Rendering;

/// <summary>A run of quads drawn with one texture, clip rectangle, stencil mode and blend.</summary>
public struct DrawBatch
{
    /// <summary>The texture sampled (never null; flat quads use <see cref="Texture2D.White"/>).</summary>
    public Texture2D Texture;

    /// <summary>Index of the first quad in <see cref="DrawList.Vertices"/> (four vertices a quad).</summary>
    public int FirstQuad;

    /// <summary>Number of quads.</summary>
    public int QuadCount;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Clip rectangle in screen points (y up).</summary>
    public RectangleF Clip;

    /// <summary>Stencil use.</summary>
    public StencilMode Stencil;

    /// <summary>Blending.</summary>
    public BlendMode Blend;

    /// <summary>Whether the texture repeats outside 0..1.</summary>
    public bool Repeat;
}
