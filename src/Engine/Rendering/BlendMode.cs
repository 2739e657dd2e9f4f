namespace Engine.Rendering;

/// <summary>How a batch is blended over what is drawn already (colours are premultiplied).</summary>
public enum BlendMode
{
    /// <summary>Ordinary alpha blending.</summary>
    Alpha,

    /// <summary>Adds the colour (glows, particles).</summary>
    Additive,
}
