namespace Tamsel.View;

/// <summary>The state the stage strip shares with its cards; the selection carries over from area to area.</summary>
public sealed class StageScrollContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
