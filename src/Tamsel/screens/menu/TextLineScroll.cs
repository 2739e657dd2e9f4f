using Engine;
using Engine.Assets;
using Engine.Text;
using Tamsel.Asset;
using UIKit;

namespace Tamsel.View;

/// <summary>
/// Lists a text asset line by line in a table view, each row as high as its wrapped line needs;
/// the base of the credits and copyright lists, which differ in the space above the first line.
/// </summary>
public abstract class TextLineScroll<TCell> : Component, IUITableViewDataSource, IUITableViewDelegate
    where TCell : TextLineCell
{
    public const float TAIL_HEIGHT = 50;

    internal TCell _cellTemplate = null!;
    internal UITableView _tableView = null!;
    internal TextLabel _textSizeCalculator = null!;
    internal TextAsset? _textFile;
    internal string _textFileAddress = string.Empty;
    internal float _spacing;
    internal List<TextLineCell.Param> _params = new();

    public Action<int>? onClickCell;

    /// <summary>The space above the first line.</summary>
    protected abstract float headerHeight { get; }

    /// <summary>Loads the text the layout names, held as long as the list.</summary>
    public async Task LoadTextFile()
    {
        if (_textFile is null && _textFileAddress.Length > 0 && AssetManager.instance is { } manager)
        {
            _textFile = await manager.Load<TextAsset>(_textFileAddress, GameObject);
        }
    }

    public void SetDataList(Action<int>? onClickCell)
    {
        this.onClickCell = onClickCell;

        // Lines are measured at the width the rows have on this screen.
        _cellTemplate.rectTransform!.SetSizeWithCurrentAnchors(0, ((Engine.UI.RectTransform)_tableView.Transform).Rect.Width);
        _params = BuildRows(_textFile?.Text ?? string.Empty, headerHeight, _cellTemplate.textSize, MeasureRow);
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        _tableView.ReloadData(0, UITableViewCellAlignment.RightOrTop, false, 0);
    }

    /// <summary>
    /// The rows of a text: a header row, one row per line (a blank line as high as the font), and a
    /// tail row. Lines end at line feeds; a carriage return before one is dropped, so text saved
    /// with Windows line ends lists no stray control characters.
    /// </summary>
    public static List<TextLineCell.Param> BuildRows(string text, float headerHeight, float blankLineHeight, Func<string, float> measure)
    {
        var pieces = text.Split('\n');
        var rows = new List<TextLineCell.Param>(pieces.Length + 2) { new(string.Empty, headerHeight) };
        foreach (var raw in pieces)
        {
            var piece = raw.Replace("\r", string.Empty, StringComparison.Ordinal);
            rows.Add(new TextLineCell.Param(piece, piece.Length == 0 ? blankLineHeight : measure(piece)));
        }

        rows.Add(new TextLineCell.Param(string.Empty, TAIL_HEIGHT));
        return rows;
    }

    // An indented line wraps in the width its indent leaves.
    private float MeasureRow(string line)
    {
        var (indent, body) = TextLineCell.Indent(line, _textSizeCalculator.Font, _textSizeCalculator.FontSize);
        return CalculateTextHeight(body, _cellTemplate.rectWidth - indent);
    }

    public float CalculateTextHeight(string text, float boxWidth)
    {
        var rect = _textSizeCalculator.RectTransform;
        rect.SetSizeWithCurrentAnchors(0, boxWidth);
        _textSizeCalculator.Text = text;
        return _textSizeCalculator.PreferredHeight + _spacing;
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _params.Count;

    public float ScalarForCellInTableView(UITableView tableView, int index) => _params[index].height;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell(_cellTemplate, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        tableView.GetLoadedCell<TCell>(index)?.UpdateData(_params[index], OnClickCell);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public void OnClickCell(int index) => onClickCell?.Invoke(index);
}
