namespace UIKit;

/// <summary>Supplies a table view's cells, their number and the extent of each line.</summary>
public interface IUITableViewDataSource
{
    UITableViewCell CellAtIndexInTableView(UITableView tableView, int index);

    int NumberOfCellsInTableView(UITableView tableView);

    float ScalarForCellInTableView(UITableView tableView, int index);
}
