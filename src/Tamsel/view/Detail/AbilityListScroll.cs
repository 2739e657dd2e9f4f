/*
 * Feeds the table view from dataList and passes taps on to the callback given with the list.
 * SetDataList stores the rows and starts the reload; the table asks here for the row count, the
 * row length and a cell, and a cell gets its contents only when it is about to appear. Bind must
 * come before SetDataList, which uses the table view.
 */
using Engine;
using Tamsel.Data;
using UIKit;

namespace Tamsel.View;

/// <summary>Data source and delegate of the ability list's table view.</summary>
public sealed partial class AbilityListScroll : Component, IUITableViewDataSource, IUITableViewDelegate
{
    private AbilityListCell _cellTemplate = null!;
    private UITableView _tableView = null!;
    private float _cellSize;

    public Action<int>? onClickCell;

    public List<CharacteristicData> dataList = new();

    public void Bind(AbilityListCell cellTemplate, UITableView tableView, float cellSize)
    {
        _cellTemplate = cellTemplate;
        _tableView = tableView;
        _cellSize = cellSize;
    }

    public void SetDataList(List<CharacteristicData> dataList, Action<int>? onClickCell)
    {
        this.dataList = dataList;
        this.onClickCell = onClickCell;
        // The reload draws on the delegate and the data source, so both have to be set before it.
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        if (dataList.Count > 0)
        {
            _tableView.ReloadData(0, UITableViewCellAlignment.RightOrTop, false, 0);
        }
    }

    /// <summary>
    /// A reused cell can still hold another row's contents; CellAtIndexInTableViewWillAppear
    /// overwrites them.
    /// </summary>
    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(_cellTemplate, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

    public int NumberOfCellsInTableView(UITableView tableView) => dataList.Count;

    public float ScalarForCellInTableView(UITableView tableView, int index) => _cellSize;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var cell = tableView.GetLoadedCell<AbilityListCell>(index);
        // In a list of 3, index 2 equals Count - 1, so the last entry hides its separator.
        cell?.UpdateData(dataList[index], index, index == dataList.Count - 1, OnClickCell);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public void OnClickCell(int selectedIndex) => onClickCell?.Invoke(selectedIndex);
}
