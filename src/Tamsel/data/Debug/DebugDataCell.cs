using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>One listed entry of a debug viewer: its title on a background tinted when selected.</summary>
public abstract class DebugDataCell<TEntry> : UITableViewCell
    where TEntry : class
{
    private TextLabel? _nameText;
    private Image? _bgImage;

    // Where the shown entry and its tap callback are kept is up to each cell.
    protected abstract TEntry? Entry { get; set; }

    protected abstract Action<TEntry>? Clicked { get; set; }

    public void Bind(TextLabel nameText, Image bgImage)
    {
        _nameText = nameText;
        _bgImage = bgImage;
    }

    public void UpdateData(TEntry entry, bool isSelected, Action<TEntry>? onClicked)
    {
        Entry = entry;
        Clicked = onClicked;
        _bgImage!.Color = isSelected ? DebugLayout.Selected : Color.White;
        _nameText!.Text = TitleOf(entry);
    }

    public void OnClicked()
    {
        if (Entry is not null)
        {
            Clicked?.Invoke(Entry);
        }
    }

    protected abstract string TitleOf(TEntry entry);
}
