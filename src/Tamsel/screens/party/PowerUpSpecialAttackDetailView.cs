/*
 * Shows one owned special attack, either with its next level and price or marked as being at the
 * maximum. Setup writes the texts straight away and then awaits the icon, so several calls can be
 * in progress together and _generation settles which one may set the picture. SetupAsNormal and
 * SetupAsMaxLevel both switch both cost objects, so the panel can change from either look to the
 * other.
 */
using System.Globalization;
using Engine;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The panel of the selected special attack: picture, name, charge times, the next level with its effect, and its price.</summary>
public sealed class PowerUpSpecialAttackDetailView : Component
{
    internal Image _specialAttackIcon = null!;
    internal GameObject _powerUpCostObject = null!;
    internal GameObject _maxLevelCostObject = null!;
    internal TextLabel _powerUpCost = null!;
    internal TextLabel _name = null!;
    internal TextLabel _level = null!;
    internal TextLabel _coolTime = null!;
    internal TextLabel _specialAttackDescription = null!;

    // Bumped by every set-up, so a picture that arrives after a later selection is dropped.
    private int _generation;

    public async Task Setup(int specialAttackId)
    {
        var generation = ++_generation;
        var record = UserData.instance.GetUserSpecialAttackBySpecialAttackId(specialAttackId)
            ?? throw new InvalidOperationException($"Special attack {specialAttackId} is not owned.");
        var row = record.specialAttack!;
        _name.Text = row.name;
        if (record.level < row.MaxLevel)
        {
            SetupAsNormal(record);
        }
        else
        {
            SetupAsMaxLevel(record);
        }

        _coolTime.Text = string.Format(CultureInfo.InvariantCulture, LocalizeUtil.GetLocalizedString("common_text_ct"), row.NormalCt, row.FirstCt);
        var sprite = await AssetManager.instance!.Load<Sprite>("SpecialAttackIcons/" + row.AssetId, GameObject);
        // If one attack is set up as generation 1 and another as 2 before the first icon arrives,
        // the first call compares 1 with 2 and leaves the picture alone. A destroyed panel or a
        // null sprite is skipped as well.
        if (generation == _generation && !IsDestroyed && sprite is not null)
        {
            _specialAttackIcon.Sprite = sprite;
        }
    }

    public void SetupAsNormal(UserSpecialAttackData record)
    {
        _powerUpCostObject.SetActive(true);
        _maxLevelCostObject.SetActive(false);
        var price = SpecialAttackCostData.GetDataByLevelToNeedCoin(record.level);
        _powerUpCost.Text = price.ToString(CultureInfo.InvariantCulture);
        // Coins equal to the price count as enough, in line with the >= test that enables the
        // power-up button.
        _powerUpCost.Color = UserData.instance.coin < price ? PowerUpColors.COLOR_NOT_ENOUGH : PowerUpColors.COLOR_NORMAL;
        // The panel shows the level to be reached, not the present one: level 9 of 10 reads "10
        // (MAX)".
        var next = record.level + 1;
        _level.Text = next.ToString(CultureInfo.InvariantCulture) + (next == record.specialAttack!.MaxLevel ? " (MAX)" : string.Empty);
        _level.Color = PowerUpColors.COLOR_BENEFIT;
        // Sharing the popup's format keeps the markup alike, but the gain here is for one level:
        // 12 now and 15 next reads 15(+3).
        var benefit = string.Format(CultureInfo.InvariantCulture, PowerUpSpecialAttackConfirmPopup.BENEFIT_FORMAT, record.nextLevelEffectValue, record.nextLevelEffectValue - record.effectValue);
        _specialAttackDescription.Text = string.Format(record.specialAttack.description, benefit);
    }

    public void SetupAsMaxLevel(UserSpecialAttackData record)
    {
        _powerUpCostObject.SetActive(false);
        _maxLevelCostObject.SetActive(true);
        _level.Text = string.Format(CultureInfo.InvariantCulture, "{0} (MAX)", record.level);
        _level.Color = PowerUpColors.COLOR_NORMAL;
        // With no next level to compare, the plain current value goes into the description,
        // without colour or increase.
        _specialAttackDescription.Text = string.Format(record.specialAttack!.description, record.effectValue.ToString(CultureInfo.InvariantCulture));
    }
}
