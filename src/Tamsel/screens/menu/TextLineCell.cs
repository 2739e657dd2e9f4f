using System.Numerics;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.View;

/// <summary>The base of the credits and copyright rows: one line of text in a row of its measured height.</summary>
public abstract class TextLineCell : UITableViewCell
{
    internal TextLabel _text = null!;
    internal RectTransform _rect = null!;

    // The text's left edge for a line without leading spaces.
    internal float _inset;

    public Action<int>? onClickCell { get; private set; }

    /// <summary>The font size of the row's text, the height of a blank line.</summary>
    public float textSize => _text.FontSize;

    /// <summary>The width of the row, at which its text wraps.</summary>
    public float rectWidth => _rect.Rect.Width;

    public void UpdateData(Param param, Action<int>? onClickCell)
    {
        this.onClickCell = onClickCell;

        // Leading spaces become a margin, so a wrapped line keeps its indent on every line.
        var (indent, body) = Indent(param.data, _text.Font, _text.FontSize);
        _text.Text = body;
        _rect.OffsetMin = new Vector2(_inset + indent, _rect.OffsetMin.Y);
        WireButton();
    }

    /// <summary>A line without its leading spaces, and the width those spaces take in that font at that size.</summary>
    public static (float indent, string body) Indent(string line, Font font, float fontSize)
    {
        var spaces = 0;
        while (spaces < line.Length && line[spaces] == ' ')
        {
            spaces++;
        }

        return (spaces == 0 ? 0 : spaces * font.Advance(' ') * fontSize, line[spaces..]);
    }

    public void OnClicked()
    {
        if (index is { } line)
        {
            onClickCell?.Invoke(line);
        }
    }

    /// <summary>Makes a tap on the row's button call <see cref="OnClicked"/>.</summary>
    protected abstract void WireButton();

    /// <summary>One row: the line's text and the row's height.</summary>
    public sealed class Param
    {
        public Param(string data, float height)
        {
            this.data = data;
            this.height = height;
        }

        public string data { get; }

        public float height { get; }
    }
}
