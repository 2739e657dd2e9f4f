using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>One listed master table: its name on a background tinted when selected.</summary>
public sealed class MasterDataCell : UITableViewCell
{
    public sealed class CellParam
    {
        public readonly string dataname;
        public readonly string json;

        public CellParam(string dataname, string json)
        {
            this.dataname = dataname;
            this.json = json;
        }
    }

    private TextLabel? _nameText;
    private Image? _bgImage;
    private CellParam? _data;
    private Action<CellParam>? _onClicked;

    public void Bind(TextLabel nameText, Image bgImage)
    {
        _nameText = nameText;
        _bgImage = bgImage;
    }

    public void UpdateData(CellParam entry, bool isSelected, Action<CellParam>? onClicked)
    {
        _data = entry;
        _onClicked = onClicked;
        _bgImage!.Color = isSelected ? DebugLayout.Selected : Color.White;
        _nameText!.Text = entry.dataname;
    }

    public void OnClicked()
    {
        if (_data is not null)
        {
            _onClicked?.Invoke(_data);
        }
    }
}
