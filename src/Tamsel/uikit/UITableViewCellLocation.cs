namespace UIKit;

/// <summary>A cell to scroll to and how it should sit in the viewport.</summary>
public readonly struct UITableViewCellLocation
{
    public readonly int index;
    public readonly UITableViewCellAlignment alignment;
    public readonly bool withMargin;

    /// <summary>Added to the computed scroll offset, in content units.</summary>
    public readonly float displacement;

    public UITableViewCellLocation(int index, UITableViewCellAlignment alignment, bool withMargin, float displacement)
    {
        this.index = index;
        this.alignment = alignment;
        this.withMargin = withMargin;
        this.displacement = displacement;
    }
}
