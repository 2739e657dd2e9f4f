namespace Tamsel.Data.Debug;

/// <summary>Lists the save records by name, marks the selected one and reports taps.</summary>
public sealed class UserDataListScroll : DebugDataList<UserDataCell, IUserDataReflectable>
{
    public List<IUserDataReflectable> dataList = new();
    public Action<IUserDataReflectable?>? onClickCell;

    protected override List<IUserDataReflectable> Entries
    {
        get => dataList;
        set => dataList = value;
    }

    protected override Action<IUserDataReflectable?>? ClickCallback
    {
        get => onClickCell;
        set => onClickCell = value;
    }
}
