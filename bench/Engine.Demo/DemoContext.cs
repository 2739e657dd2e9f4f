namespace Engine.Demo;

/// <summary>What the demo carousel shares with its cells.</summary>
internal sealed class DemoContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
