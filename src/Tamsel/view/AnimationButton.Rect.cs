using System.Numerics;
using Engine.Graphics;

namespace Tamsel.View;

public sealed partial class AnimationButton
{
    /// <summary>Set by tests and by layouts without a rectangle of their own.</summary>
    internal RectangleF? rectOverride;

    private readonly List<Vector4> _tints = new();

    /// <summary>The last tint applied by a preset (for tests and the draw code).</summary>
    internal Vector4 currentTint { get; private set; } = Vector4.One;

    private RectangleF GetCurrentRect() => rectOverride ?? new RectangleF(0, 0, 0, 0);

    private void ApplyTint(Vector4 color)
    {
        currentTint = color;
        _tints.Add(color);
    }
}
