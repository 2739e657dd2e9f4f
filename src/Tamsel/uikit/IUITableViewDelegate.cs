namespace UIKit;

/// <summary>Told when a cell has been loaded and before one is unloaded.</summary>
public interface IUITableViewDelegate
{
    void CellAtIndexInTableViewWillAppear(UITableView tableView, int index);

    void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index);
}
