using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.View;

/// <summary>The base of the credits and copyright rows: one line of text in a row of its measured height.</summary>
public abstract class TextLineCell : UITableViewCell
{
    internal TextLabel _text = null!;
    internal RectTransform _rect = null!;

    public Action<int>? onClickCell { get; private set; }

    /// <summary>The font size of the row's text, the height of a blank line.</summary>
    public float textSize => _text.FontSize;

    /// <summary>The width of the row, at which its text wraps.</summary>
    public float rectWidth => _rect.Rect.Width;

    public void UpdateData(Param param, Action<int>? onClickCell)
    {
        this.onClickCell = onClickCell;
        _text.Text = param.data;
        WireButton();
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
