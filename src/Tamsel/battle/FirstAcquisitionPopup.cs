/*
 * Tells the player about a newly won character or special attack. Show picks the title by category
 * and passes the item to PopupBase as the inner parameter; OnCreate takes it back as a plain
 * object and fills the icon and message.
 */
using System.Globalization;
using Engine;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>Announces a character or special attack the player has just won for the first time.</summary>
public sealed partial class FirstAcquisitionPopup : Component, IPopupContent
{
    private const string NAME_COLOUR_OPEN = "<color=#00AFFD>";
    private const string NAME_COLOUR_CLOSE = "</color>";

    internal ItemIcon _itemIcon = null!;
    internal TextLabel _message = null!;

    /// <summary>Opens the popup for a rare reward; completes once it is closed.</summary>
    public static Task Show(ItemData itemData)
    {
        // A category other than these two throws before a popup is opened. Show is not an async
        // method, so the exception reaches the caller at the call itself, not through the returned
        // task.
        var title = itemData.category switch
        {
            ItemData.Category.Character => LocalizeUtil.GetLocalizedString("character_get_title"),
            ItemData.Category.SpecialAttack => LocalizeUtil.GetLocalizedString("special_get_title"),
            _ => throw new NotSupportedException(string.Format(CultureInfo.InvariantCulture, "カテゴリー: {0}には対応していません", itemData.category)),
        };
        return PopupBase.Show<FirstAcquisitionPopup>(title, static () => true, LocalizeUtil.buttonClose, innerParameter: itemData);
    }

    public async Task OnCreate(object? parameter)
    {
        var item = (ItemData)parameter!;
        await _itemIcon.Setup(item, false);
        // Show lets only two categories through, so the second branch stands for a special attack.
        // An id without a data row gives an empty name and the popup still opens.
        var (key, name) = item.category == ItemData.Category.Character
            ? ("character_get_text", CharacterData.GetDataById(item.id)?.name ?? string.Empty)
            : ("special_get_text", SpecialAttackData.GetDataById(item.id)?.name ?? string.Empty);
        _message.Text = string.Format(CultureInfo.InvariantCulture, LocalizeUtil.GetLocalizedString(key), NAME_COLOUR_OPEN + name + NAME_COLOUR_CLOSE);
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();
}
