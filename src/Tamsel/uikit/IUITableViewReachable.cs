namespace UIKit;

/// <summary>Told when the list reaches or leaves either end.</summary>
public interface IUITableViewReachable
{
    void TableViewReachedTopmostOrRightmost(UITableView tableView);

    void TableViewReachedBottommostOrLeftmost(UITableView tableView);

    void TableViewLeftTopmostOrRightmost(UITableView tableView);

    void TableViewLeftBottommostOrLeftmost(UITableView tableView);

    /// <summary>How close to an end, in content units, counts as reaching it.</summary>
    float TableViewReachableEdgeTolerance(UITableView tableView);
}
