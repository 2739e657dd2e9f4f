namespace UIKit;

/// <summary>Where a cell sits in the viewport when scrolled to, and where a partly filled last grid line sits.</summary>
public enum UITableViewCellAlignment
{
    RightOrTop = 0,
    Center = 1,
    LeftOrBottom = 2,
}
