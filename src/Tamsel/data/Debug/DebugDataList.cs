/*
 * Feeds a table view with the entries of a debug viewer and keeps track of the selected one. Bind
 * must come first, as it supplies the view and the cell template; SetDataList then connects this
 * object to the view and loads the rows. The view asks back for counts, sizes and cells, and each
 * appearing cell is filled with its entry and given OnDataClicked as its tap callback. A tap thus
 * returns here, updates the selection, refreshes the cells and reaches ClickCallback.
 */
using Engine;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>A debug viewer's list: entries by name, the selected one marked, taps reported.</summary>
public abstract class DebugDataList<TCell, TEntry> : Component, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
    where TCell : DebugDataCell<TEntry>
    where TEntry : class
{
    private TCell? _cellTemplate;
    private UITableView? _tableView;
    private float _cellSize;
    private float _paddingHead;
    private float _paddingTail;
    private float _space;
    private TEntry? _selectedData;

    public TEntry? selectedData
    {
        get => _selectedData;
        // Only stores the selection; no cell is refreshed and no callback runs until OnDataClicked
        // is called, which SetDataList also does.
        set => _selectedData = value;
    }

    public UITableView tableView => _tableView!;

    // Where the entries and the tap callback are kept is up to each list.
    protected abstract List<TEntry> Entries { get; set; }

    protected abstract Action<TEntry?>? ClickCallback { get; set; }

    public void Bind(TCell cellTemplate, UITableView tableView, float cellSize, float paddingHead, float paddingTail, float space)
    {
        _cellTemplate = cellTemplate;
        _tableView = tableView;
        _cellSize = cellSize;
        _paddingHead = paddingHead;
        _paddingTail = paddingTail;
        _space = space;
    }

    public void SetDataList(List<TEntry> list, Action<TEntry?>? onClickCell)
    {
        Entries = list;
        ClickCallback = onClickCell;
        // The view gets its sources before ReloadData, because loading asks them for counts, sizes
        // and cells.
        _tableView!.@delegate = this;
        _tableView.dataSource = this;
        _tableView.marginDataSource = this;
        if (list.Count > 0)
        {
            _tableView.ReloadData();
        }
        else if (_tableView.GetAllLoadedCells().Any())
        {
            // Rows of the previous list would be refreshed with entries that are gone.
            _tableView.UnloadData();
        }

        // Reports the kept selection again, so the callback runs once for each new list. The
        // selection is not searched for in that list; if it is absent, no row is marked.
        OnDataClicked(_selectedData);
    }

    // The selection may be nothing; the callback hears that too.
    public void OnDataClicked(TEntry? entry)
    {
        // Stored before the refresh, since cells are compared with this field when they are
        // filled.
        _selectedData = entry;
        _tableView!.RefreshAllLoadedCells();
        ClickCallback?.Invoke(entry);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => Entries.Count;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(_cellTemplate!, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

    public float ScalarForCellInTableView(UITableView tableView, int index) => _cellSize;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var entry = Entries[index];
        // Compares by reference, so an equal copy of the selected entry is not marked.
        tableView.GetLoadedCell<TCell>(index)!.UpdateData(entry, ReferenceEquals(entry, _selectedData), OnDataClicked);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public float ScalarForUpperMarginInTableView(UITableView tableView, int index) => index == 0 ? _paddingHead : 0;

    /// <summary>
    /// With three entries, the head padding is above row 0, the spacing below rows 0 and 1, and the
    /// tail padding below row 2. Spacing is only added below, so gaps are not doubled.
    /// </summary>
    public float ScalarForLowerMarginInTableView(UITableView tableView, int index) => index == Entries.Count - 1 ? _paddingTail : _space;
}
