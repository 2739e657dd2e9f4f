using Engine;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>One cell of the result's reward strip: a reward with its glow when rare, or the advert offer.</summary>
public sealed class RewardIcon : Component
{
    internal ItemIcon _itemIcon = null!;
    internal GameObject _rareEffect = null!;
    internal AnimationButton _button = null!;

    /// <summary>Shows a granted reward; the cell no longer reacts to taps.</summary>
    public async Task Setup(ItemData itemData)
    {
        await _itemIcon.Setup(itemData, true);
        _button.Setup(null, null, null, false, false);
        _rareEffect.SetActive(itemData.isRare);
    }

    /// <summary>Shows the advert offer; a tap runs <paramref name="onClick"/>.</summary>
    public async Task SetupAsAdvertisingReward(Action onClick)
    {
        await _itemIcon.SetupAsAdvertisingReward();
        _button.SetupAsPositiveButton(onClick);
        _rareEffect.SetActive(false);
    }
}
