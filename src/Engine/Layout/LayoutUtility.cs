using Engine.UI;

namespace Engine.Layout;

/// <summary>The sizes the layout elements of an object report together (axis 0: width, 1: height).</summary>
public static class LayoutUtility
{
    /// <summary>The minimum size along <paramref name="axis"/> (0 when nobody says).</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        Math.Max(0, GetValue(rect, axis == 0 ? Size.MinWidth : Size.MinHeight, 0));

    /// <summary>The preferred size along <paramref name="axis"/>, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var min = GetMinSize(rect, axis);
        return Math.Max(min, GetValue(rect, axis == 0 ? Size.PreferredWidth : Size.PreferredHeight, 0));
    }

    /// <summary>The flexible share along <paramref name="axis"/> (0 when nobody says).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Math.Max(0, GetValue(rect, axis == 0 ? Size.FlexibleWidth : Size.FlexibleHeight, 0));

    /// <summary>Whether a layout group should leave <paramref name="rect"/> out.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        var element = rect.GameObject.GetComponent<LayoutElement>();
        return element is not null && element.Enabled && element.IgnoreLayout;
    }

    private static float GetValue(RectTransform rect, Size which, float fallback)
    {
        // Reading a group's sizes reads its children's, so no shared buffer is used here.
        var components = rect.GameObject.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled || components[i].IsDestroyed)
            {
                continue;
            }

            var value = which switch
            {
                Size.MinWidth => element.MinWidth,
                Size.PreferredWidth => element.PreferredWidth,
                Size.FlexibleWidth => element.FlexibleWidth,
                Size.MinHeight => element.MinHeight,
                Size.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };

            if (value < 0)
            {
                continue;
            }

            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
            {
                best = value;
            }
        }

        return best;
    }

    private enum Size
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }
}
