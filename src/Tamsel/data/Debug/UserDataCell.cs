namespace Tamsel.Data.Debug;

/// <summary>One listed save record: its name on a background tinted when selected.</summary>
public sealed class UserDataCell : DebugDataCell<IUserDataReflectable>
{
    public IUserDataReflectable? data;

    public Action<IUserDataReflectable>? onClicked;

    protected override IUserDataReflectable? Entry
    {
        get => data;
        set => data = value;
    }

    protected override Action<IUserDataReflectable>? Clicked
    {
        get => onClicked;
        set => onClicked = value;
    }

    protected override string TitleOf(IUserDataReflectable entry) => entry.GetTitleData();
}
