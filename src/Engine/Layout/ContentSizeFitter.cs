using Engine.UI;

namespace Engine.Layout;

/// <summary>
/// Sizes its own rectangle to what the object's layout elements (a layout group, a text, an
/// image) report: its minimum or preferred width and height, keeping the anchors. Typical use:
/// the content of a scroll area grows with its vertical layout group.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get; set; }

    /// <summary>Sizes the rectangle now rather than in the layout phase (widths, then heights).</summary>
    public void Fit()
    {
        ((ILayoutController)this).SetLayoutHorizontal();
        ((ILayoutController)this).SetLayoutVertical();
    }

    /// <inheritdoc />
    protected override void OnEnable() => LayoutSystem.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => LayoutSystem.Of(Runtime).Remove(this);

    void ILayoutController.SetLayoutHorizontal() => FitAxis(0, HorizontalFit);

    void ILayoutController.SetLayoutVertical() => FitAxis(1, VerticalFit);

    private void FitAxis(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var current = axis == 0 ? rect.Rect.Width : rect.Rect.Height;
        if (Math.Abs(current - size) > 1e-4f)
        {
            rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
