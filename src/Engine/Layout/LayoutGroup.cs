using System.Numerics;
using Engine.UI;

namespace Engine.Layout;

/// <summary>
/// Places the active children of its rectangle (those without <see cref="LayoutElement.IgnoreLayout"/>)
/// in the layout phase and reports the size they need, so a parent group or a
/// <see cref="ContentSizeFitter"/> can size it. Children are anchored to the group's top-left
/// corner; positions count from the top, as one reads a list.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = new();

    /// <summary>Space kept free inside the rectangle's edges.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Where the children go when they leave room over.</summary>
    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a rect transform.");

    /// <inheritdoc />
    public float MinWidth => Calculate(0).Min;

    /// <inheritdoc />
    public float PreferredWidth => Calculate(0).Preferred;

    /// <inheritdoc />
    public float FlexibleWidth => Calculate(0).Flexible;

    /// <inheritdoc />
    public float MinHeight => Calculate(1).Min;

    /// <inheritdoc />
    public float PreferredHeight => Calculate(1).Preferred;

    /// <inheritdoc />
    public float FlexibleHeight => Calculate(1).Flexible;

    /// <inheritdoc />
    public virtual int LayoutPriority => 0;

    /// <summary>Places the children now rather than in the layout phase.</summary>
    public void Arrange()
    {
        SetLayout(0);
        SetLayout(1);
    }

    void ILayoutController.SetLayoutHorizontal() => SetLayout(0);

    void ILayoutController.SetLayoutVertical() => SetLayout(1);

    /// <summary>The size the children need along <paramref name="axis"/> (padding included).</summary>
    protected abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    /// <summary>Places the children along <paramref name="axis"/>.</summary>
    protected abstract void SetLayout(int axis);

    /// <inheritdoc />
    protected override void OnEnable() => LayoutSystem.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => LayoutSystem.Of(Runtime).Remove(this);

    /// <summary>The children that take part, in sibling order (a shared list, valid until the next call).</summary>
    protected List<RectTransform> CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child && !LayoutUtility.IsIgnored(child))
            {
                _children.Add(child);
            }
        }

        return _children;
    }

    /// <summary>Fraction of the free space left before the children: 0 start (left or top), 0.5 centre, 1 end.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var index = (int)ChildAlignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Where a block of <paramref name="requiredSpaceWithoutPadding"/> starts, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>The size of the group's rectangle along <paramref name="axis"/>.</summary>
    protected float SizeOf(int axis) => axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;

    /// <summary>The current size of a child along <paramref name="axis"/>.</summary>
    protected static float ChildSize(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;

    /// <summary>
    /// Puts <paramref name="child"/> at <paramref name="position"/> from the left (axis 0) or top
    /// (axis 1) edge, and gives it <paramref name="size"/> when that is not negative.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size = -1)
    {
        var topLeft = new Vector2(0, 1);
        child.SetAnchors(topLeft, topLeft);
        if (size >= 0)
        {
            var delta = child.SizeDelta;
            var newDelta = axis == 0 ? delta with { X = size } : delta with { Y = size };
            if (newDelta != delta)
            {
                child.SizeDelta = newDelta;
            }
        }
        else
        {
            size = ChildSize(child, axis);
        }

        var anchored = child.AnchoredPosition;
        var pivot = child.Pivot;
        child.AnchoredPosition = axis == 0
            ? anchored with { X = position + size * pivot.X }
            : anchored with { Y = -position - size * (1 - pivot.Y) };
    }
}
