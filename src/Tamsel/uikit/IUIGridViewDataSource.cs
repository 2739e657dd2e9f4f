namespace UIKit;

/// <summary>A data source that puts several cells on each line.</summary>
public interface IUIGridViewDataSource : IUITableViewDataSource
{
    int NumberOfCellsAtRowOrColumnInGrid(UITableView grid);

    UITableViewCellAlignment AlignmentOfCellsAtRowOrColumnInGrid(UITableView grid);
}
