using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;
using UIKit;

namespace Tamsel.View;

/// <summary>One entry of the ability list: icon, name, description and the separator to the next entry.</summary>
public sealed partial class AbilityListCell : UITableViewCell
{
    private Image _icon = null!;
    private TextLabel _text = null!;
    private TextLabel _desc = null!;
    private Image _dots = null!;

    // The binding a picture load belongs to: a recycled cell drops pictures meant for its last row.
    private int _binding;

    public new int index;

    public Action<int>? onClickCell;

    public void Bind(Image icon, TextLabel text, TextLabel desc, Image dots)
    {
        _icon = icon;
        _text = text;
        _desc = desc;
        _dots = dots;
    }

    public void UpdateData(CharacteristicData data, int index, bool isLastCell, Action<int>? onClickCell)
    {
        this.index = index;
        this.onClickCell = onClickCell;
        SetIcon(data).Forget();
        _text.Text = LocalizeUtil.GetLocalizedString(data.CharacteristicId ?? string.Empty);
        _desc.Text = LocalizeUtil.GetLocalizedString(data.DescriptionId ?? string.Empty);
        _dots.GameObject.SetActive(!isLastCell);
    }

    public void OnClicked() => onClickCell?.Invoke(index);

    private async Task SetIcon(CharacteristicData data)
    {
        var binding = ++_binding;
        _icon.GameObject.SetActive(false);
        var sprite = await AssetManager.instance!.Load<Sprite>("AbilityIcons/" + data.AssetId, GameObject);
        if (binding != _binding || IsDestroyed)
        {
            return;
        }

        _icon.Sprite = sprite;
        _icon.GameObject.SetActive(true);
    }
}
