namespace Tamsel.View;

/// <summary>The state a selection carousel shares with its cells: the highlighted item (-1 for none) and the tap handler.</summary>
public class SelectionCarouselContext
{
    public int SelectedIndex = -1;
    public Action<int>? OnCellClicked;
}
