namespace Tamsel.Data.Debug;

/// <summary>Lists master tables by name, marks the selected one and reports taps.</summary>
public sealed class List : DebugDataList<MasterDataCell, MasterDataCell.CellParam>
{
    private List<MasterDataCell.CellParam> _dataList = new();
    private Action<MasterDataCell.CellParam?>? _onClickCell;

    protected override List<MasterDataCell.CellParam> Entries
    {
        get => _dataList;
        set => _dataList = value;
    }

    protected override Action<MasterDataCell.CellParam?>? ClickCallback
    {
        get => _onClickCell;
        set => _onClickCell = value;
    }
}
