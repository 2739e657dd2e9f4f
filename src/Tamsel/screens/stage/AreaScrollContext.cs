namespace Tamsel.View;

/// <summary>The state the area carousel shares with its cards.</summary>
public sealed class AreaScrollContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }

    public Action<int>? OnLockedCellClicked { get; set; }

    public bool ShowCloud { get; set; }

    public bool ShowUnlockAnimation { get; set; }
}
