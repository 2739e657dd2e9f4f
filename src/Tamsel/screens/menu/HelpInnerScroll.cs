/*
 * Turns a help category into a flat list of rows and spacers, and acts as the table view's data
 * source and delegate. SetDataList sorts the rows, measures each with a hidden cell, and only then
 * publishes the list and reloads the table. The table's callbacks look up heights and contents in
 * that list by index.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using UIKit;

namespace Tamsel.View;

/// <summary>Builds a help page's lines from the help table, measures each once, and serves them to the table view.</summary>
public sealed class HelpInnerScroll : Component, IUITableViewDataSource, IUITableViewDelegate
{
    public const float HEADER_HEIGHT = 30;
    public const float SPACER = 12;
    public const float TAIL_HEIGHT = 50;

    public readonly float SPACE_BEFORE_SUBTITLE = 24;

    internal HelpInnerCell _cellTemplate = null!;
    internal UITableView _tableView = null!;
    internal HelpInnerCell _cellSizeCalculator = null!;
    internal List<HelpInnerCell.Param> _params = new();

    public Action<int>? onClickCell;

    public async Task SetDataList(HelpData.Category helpType, Action<int>? onClickCell)
    {
        this.onClickCell = onClickCell;

        // Lines are measured at the width the list has on this screen.
        var width = ((Engine.UI.RectTransform)_tableView.Transform).Rect.Width;
        // Must come before the first measurement, since another width would wrap the text into a
        // different number of lines.
        _cellSizeCalculator._rect.SetSizeWithCurrentAnchors(0, width);

        // A stable sort: rows that share an id keep their table order.
        var rows = HelpData.GetDataListByCategoryd((int)helpType).OrderBy(static row => row.Id).ToList();
        // Spacers are rows of their own: a page with one subtitle becomes 30, 24, the subtitle, 12
        // and 50, five rows in all.
        var lines = new List<HelpInnerCell.Param> { Spacer(HEADER_HEIGHT) };
        foreach (var row in rows)
        {
            if (row.type == HelpData.Type.Subtitle)
            {
                lines.Add(Spacer(SPACE_BEFORE_SUBTITLE));
            }

            // Measured one at a time because the rows share a single measuring cell, and
            // overlapping updates would overwrite each other's line.
            lines.Add(new HelpInnerCell.Param(row, await CalculateHeight(row)));
            lines.Add(Spacer(SPACER));
        }

        lines.Add(Spacer(TAIL_HEIGHT));
        // Measuring can wait on picture loads, and this component may be destroyed meanwhile.
        if (!IsAlive(this))
        {
            return;
        }

        // Set before the reload, because the callbacks index into this list.
        _params = lines;
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        if (_params.Count > 0)
        {
            _tableView.ReloadData(0, UITableViewCellAlignment.RightOrTop, false, 0);
        }
    }

    public async Task<float> CalculateHeight(HelpData data)
    {
        await _cellSizeCalculator.UpdateData(new HelpInnerCell.Param(data, 0), null);
        return _cellSizeCalculator.height;
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _params.Count;

    public float ScalarForCellInTableView(UITableView tableView, int index) => _params[index].height;

    /// <summary>
    /// The cell is returned without its line; the will-appear callback fills it in.
    /// </summary>
    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(_cellTemplate, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        // Not awaited: the row's height is already known, so a picture can arrive later without
        // moving other rows.
        tableView.GetLoadedCell<HelpInnerCell>(index)?.UpdateData(_params[index], OnClickCell).Forget();
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    /// <summary>
    /// The index counts spacers too, so it is a position in _params, not among the help rows.
    /// </summary>
    public void OnClickCell(int index) => onClickCell?.Invoke(index);

    private static HelpInnerCell.Param Spacer(float height) => new(HelpData.CreateEmpty(), height);
}
