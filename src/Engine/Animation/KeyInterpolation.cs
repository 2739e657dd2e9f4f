namespace Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key (sprite frames, active flags).</summary>
    Constant,

    /// <summary>An S-curve (smoothstep) that starts and ends slowly.</summary>
    Smooth,
}
