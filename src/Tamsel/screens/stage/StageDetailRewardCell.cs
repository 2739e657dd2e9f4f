/*
 * Fills one reward slot: ownership and category decide what a tap does, then the mask and icon
 * follow. The button is set up on both paths, so a refilled cell doesn't keep its earlier action.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One rare reward of the stage detail popup, marked when owned; an unowned one previews at level 1.</summary>
public sealed class StageDetailRewardCell : Component
{
    private const string SE_TAP = "SE/tamsel_se_04";

    internal GameObject _ownedMask = null!;
    internal ItemIcon _itemIcon = null!;
    internal AnimationButton _button = null!;

    public async Task SetReward(ItemData itemData)
    {
        var owned = UserData.instance.HasItem(itemData);
        Action? onClick = null;
        if (!owned)
        {
            var id = itemData.id;
            // Only characters and special attacks have a preview; another category yields null,
            // which leaves the button silent just as for an owned item.
            onClick = itemData.category switch
            {
                ItemData.Category.Character => () => UserCharacterDetailPopup.ShowAsReward(id).Forget(),
                ItemData.Category.SpecialAttack => () => UserSpecialAttackDetailPopup.ShowAsReward(id).Forget(),
                _ => null,
            };
        }

        if (onClick is null)
        {
            _button.Setup(null, null, null, false, false);
        }
        else
        {
            _button.Setup(onClick, null, SE_TAP, true, false);
        }

        _ownedMask.SetActive(owned);
        await _itemIcon.Setup(itemData, false);
    }
}
