using Engine.Rendering;

namespace Tamsel.View;

/// <summary>The colours of the power-up panels' figures.</summary>
public static class PowerUpColors
{
    /// <summary>Ordinary values, values at the maximum level, a covered price.</summary>
    public static readonly Color COLOR_NORMAL = new(0.26953125f, 0.26953125f, 0.26953125f, 1f);

    /// <summary>The next level and the values it brings.</summary>
    public static readonly Color COLOR_BENEFIT = new(0f, 0.68359375f, 0.98828125f, 1f);

    /// <summary>A price the coins do not cover.</summary>
    public static readonly Color COLOR_NOT_ENOUGH = new(1f, 0f, 0f, 1f);
}
