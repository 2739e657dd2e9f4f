using Engine.UI;

namespace Engine.Layout;

/// <summary>
/// A row or a column of children with spacing between them. Along the group's axis children get
/// their preferred sizes (squeezed towards their minimum when room is short, and spare room
/// shared by their flexible sizes); across it each child fills the room up to its preferred size
/// (or the whole room when flexible). Without size control a child keeps its own size and is
/// only placed; force expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Whether every child takes a share of spare width.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Whether every child takes a share of spare height.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Whether children are laid out last first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc />
    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var children = CollectChildren();
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = GetChildSizes(children[i], axis);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        return (totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    /// <inheritdoc />
    protected override void SetLayout(int axis)
    {
        var (totalMin, totalPreferred, totalFlexible) = Calculate(axis);
        var children = CollectChildren();
        var size = SizeOf(axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var count = children.Count;

        if (alongOtherAxis)
        {
            var innerSize = size - padding;
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                var (min, preferred, flexible) = GetChildSizes(child, axis);
                var required = Math.Clamp(innerSize, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var offsetInCell = (required - ChildSize(child, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
            {
                position = GetStartOffset(axis, totalPreferred - padding);
            }
            else
            {
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1) : 0;
        for (var n = 0; n < count; n++)
        {
            var child = children[ReverseArrangement ? count - 1 - n : n];
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - ChildSize(child, axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }

            position += childSize + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) GetChildSizes(RectTransform child, int axis)
    {
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = ChildSize(child, axis);
            preferred = min;
            flexible = 0;
        }

        if (forceExpand)
        {
            flexible = Math.Max(flexible, 1);
        }

        return (min, preferred, flexible);
    }
}
