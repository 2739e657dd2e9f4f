using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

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
                target.GameObject.SetActive(value >= 0.5f);
                break;
            default:
                WriteColor(target, property, value);
                break;
        }
    }

    public static void WriteSprite(Transform target, Sprite? sprite)
    {
        var go = target.GameObject;
        if (go.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
        else if (go.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    private static void WritePosition(Transform target, AnimatedProperty property, float value)
    {
        // Clips of UI objects are authored against the anchors, so a parent resize keeps their motion.
        if (target is RectTransform rect && property != AnimatedProperty.PositionZ)
        {
            var a = rect.AnchoredPosition;
            rect.AnchoredPosition = property == AnimatedProperty.PositionX ? a with { X = value } : a with { Y = value };
            return;
        }

        var p = target.LocalPosition;
        target.LocalPosition = property switch
        {
            AnimatedProperty.PositionX => p with { X = value },
            AnimatedProperty.PositionY => p with { Y = value },
            _ => p with { Z = value },
        };
    }

    private static void WriteColor(Transform target, AnimatedProperty property, float value)
    {
        var go = target.GameObject;
        if (property == AnimatedProperty.ColorA && go.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = value;
            return;
        }

        if (go.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = WithChannel(graphic.Color, property, value);
        }
        else if (go.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = WithChannel(renderer.Color, property, value);
        }
    }

    private static Color WithChannel(Color color, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.ColorR:
                color.R = value;
                break;
            case AnimatedProperty.ColorG:
                color.G = value;
                break;
            case AnimatedProperty.ColorB:
                color.B = value;
                break;
            default:
                color.A = value;
                break;
        }

        return color;
    }
}
