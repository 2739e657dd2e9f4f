using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>One listed save record: its name on a background tinted when selected.</summary>
public sealed class UserDataCell : UITableViewCell
{
    private TextLabel? _nameText;
    private Image? _bgImage;

    public IUserDataReflectable? data;

    public Action<IUserDataReflectable>? onClicked;

    public void Bind(TextLabel nameText, Image bgImage)
    {
        _nameText = nameText;
        _bgImage = bgImage;
    }

    public void UpdateData(IUserDataReflectable entry, bool isSelected, Action<IUserDataReflectable>? onClicked)
    {
        data = entry;
        this.onClicked = onClicked;
        _bgImage!.Color = isSelected ? DebugLayout.Selected : Color.White;
        _nameText!.Text = entry.GetTitleData();
    }

    public void OnClicked()
    {
        if (data is not null)
        {
            onClicked?.Invoke(data);
        }
    }
}
