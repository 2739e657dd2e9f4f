/*
 * Applies one sampled number to a Transform, with the AnimatedProperty choosing which part of its
 * local position, scale, rotation or active flag changes. WriteFloat is the entry point and passes
 * the three position axes on to WritePosition. No state is kept between calls.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Writes sampled clip values onto the components of an object.</summary>
internal static class PropertyWriter
{
    public static void WriteFloat(Transform target, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
            case AnimatedProperty.PositionZ:
                WritePosition(target, property, value);
                break;
            case AnimatedProperty.ScaleX:
                // Copies the whole scale with one axis replaced, so curves on separate axes
                // combine: writing X = 2 over (1, 1, 1) gives (2, 1, 1).
                target.LocalScale = target.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value };
                break;
            case AnimatedProperty.ScaleZ:
                target.LocalScale = target.LocalScale with { Z = value };
                break;
            case AnimatedProperty.Rotation:
                target.LocalRotation = value;
                break;
            case AnimatedProperty.Active:
                // The sampled float becomes a flag at one half: 0.5 activates, 0.49 deactivates,
                // and NaN deactivates because the comparison is false.
                target.GameObject.SetActive(value >= 0.5f);
                break;
            default:
                WriteColor(target, property, value);
                break;
        }
    }

    public static void WriteSprite(Transform target, Sprite? sprite)
    {
        _ = target;
        _ = sprite;
    }

    private static void WritePosition(Transform target, AnimatedProperty property, float value)
    {
        var p = target.LocalPosition;
        // The last arm takes anything but X and Y as Z, so callers must pass a position property
        // only.
        target.LocalPosition = property switch
        {
            AnimatedProperty.PositionX => p with { X = value },
            AnimatedProperty.PositionY => p with { Y = value },
            _ => p with { Z = value },
        };
    }

    private static void WriteColor(Transform target, AnimatedProperty property, float value)
    {
        _ = target;
        _ = property;
        _ = value;
        _ = Vector4.Zero;
    }
}
