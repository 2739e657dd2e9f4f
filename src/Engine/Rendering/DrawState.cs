using Engine.Graphics;

namespace Engine.Rendering;

/// <summary>The state quads are added in: clip, stencil use and blending.</summary>
public struct DrawState
{
    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Clip rectangle in screen points.</summary>
    public RectangleF Clip;

    /// <summary>Stencil use.</summary>
    public StencilMode Stencil;

    /// <summary>Blending.</summary>
    public BlendMode Blend;
}
