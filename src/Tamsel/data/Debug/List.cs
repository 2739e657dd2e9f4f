using Engine;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>Lists master tables by name, marks the selected one and reports taps.</summary>
public sealed class List : Component, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    private MasterDataCell? _cellTemplate;
    private UITableView? _tableView;
    private float _cellSize;
    private float _paddingHead;
    private float _paddingTail;
    private float _space;
    private List<MasterDataCell.CellParam> _dataList = new();
    private Action<MasterDataCell.CellParam?>? _onClickCell;
    private MasterDataCell.CellParam? _selectedData;

    public MasterDataCell.CellParam? selectedData
    {
        get => _selectedData;
        set => _selectedData = value;
    }

    public UITableView tableView => _tableView!;

    public void Bind(MasterDataCell cellTemplate, UITableView tableView, float cellSize, float paddingHead, float paddingTail, float space)
    {
        _cellTemplate = cellTemplate;
        _tableView = tableView;
        _cellSize = cellSize;
        _paddingHead = paddingHead;
        _paddingTail = paddingTail;
        _space = space;
    }

    public void SetDataList(List<MasterDataCell.CellParam> list, Action<MasterDataCell.CellParam?>? onClickCell)
    {
        _dataList = list;
        _onClickCell = onClickCell;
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

        OnDataClicked(_selectedData);
    }

    // The selection may be nothing; the callback hears that too.
    public void OnDataClicked(MasterDataCell.CellParam? entry)
    {
        _selectedData = entry;
        _tableView!.RefreshAllLoadedCells();
        _onClickCell?.Invoke(entry);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _dataList.Count;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(_cellTemplate!, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

    public float ScalarForCellInTableView(UITableView tableView, int index) => _cellSize;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var entry = _dataList[index];
        tableView.GetLoadedCell<MasterDataCell>(index)!.UpdateData(entry, ReferenceEquals(entry, _selectedData), OnDataClicked);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public float ScalarForUpperMarginInTableView(UITableView tableView, int index) => index == 0 ? _paddingHead : 0;

    public float ScalarForLowerMarginInTableView(UITableView tableView, int index) => index == _dataList.Count - 1 ? _paddingTail : _space;
}
