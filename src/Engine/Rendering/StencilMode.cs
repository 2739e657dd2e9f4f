namespace Engine.Rendering;

/// <summary>How a batch uses the stencil buffer (for inverted shape masks).</summary>
public enum StencilMode
{
    /// <summary>The stencil is ignored.</summary>
    None,

    /// <summary>Nothing is drawn; pixels of the quads whose alpha is at least one half mark the stencil.</summary>
    WriteShape,

    /// <summary>Drawn only where the stencil is not marked (outside the shape).</summary>
    OutsideShape,

    /// <summary>No quads: the stencil is cleared.</summary>
    Clear,
}
