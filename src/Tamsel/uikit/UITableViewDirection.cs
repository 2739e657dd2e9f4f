namespace UIKit;

/// <summary>How a table view lays its cells out.</summary>
public enum UITableViewDirection
{
    /// <summary>A vertical list: cell 0 at the top, scrolling along y.</summary>
    TopToBottom = 0,

    /// <summary>A horizontal list: cell 0 at the right, scrolling along x.</summary>
    RightToLeft = 1,
}
