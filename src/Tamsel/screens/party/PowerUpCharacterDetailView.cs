/*
 * Fills the detail panel for one owned character. Setup looks up the record, writes the name and
 * description, and chooses between SetupAsNormal, which previews the next level and its price, and
 * SetupAsMaxLevel, which shows the present values without a price. Both write the same labels, so
 * each sets texts, colours and the two cost objects in full. The figure is loaded last and
 * awaited, so the texts are in place before it.
 */
using System.Globalization;
using Engine;
using Engine.Text;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The panel of the selected character on the character power-up: the figure, the next level and what it brings, and its price.</summary>
public sealed class PowerUpCharacterDetailView : Component
{
    internal const string FIGURE_SORTING_LAYER = "Default";

    internal OutgameCharacter _character = null!;
    internal GameObject _powerUpCostObject = null!;
    internal GameObject _maxLevelCostObject = null!;
    internal TextLabel _powerUpCost = null!;
    internal TextLabel _name = null!;
    internal TextLabel _level = null!;
    internal TextLabel _hp = null!;
    internal TextLabel _attack = null!;
    internal TextLabel _characterDescription = null!;
    internal AnimationButton _showCharacteristicListButton = null!;

    public async Task Setup(int characterId)
    {
        // Throws for a character the player does not own. A missing master row is tolerated and
        // leaves the name and description empty.
        var record = UserData.instance.GetUserCharacterByCharacterId(characterId)
            ?? throw new InvalidOperationException($"Character {characterId} is not owned.");
        var row = record.character;
        _name.Text = row?.name ?? string.Empty;
        _characterDescription.Text = row?.description ?? string.Empty;
        // The number of cost rows is the highest level: with 50 rows, level 49 still previews a
        // step and level 50 shows as the maximum.
        if (record.level < CharacterPowerUpCostData.dataList!.Count)
        {
            SetupAsNormal(record);
        }
        else
        {
            SetupAsMaxLevel(record);
        }

        _showCharacteristicListButton.SetupAsPositiveButton(() => AbilityListPopup.Show(record));
        // Drawn on the canvases' layer, just above the view's canvas, so transitions and popups cover it.
        await _character.Setup(OutgameCharacter.Mode.PowerUp, characterId, FIGURE_SORTING_LAYER, 0, false);
    }

    public void SetupAsNormal(UserCharacterData record)
    {
        _powerUpCostObject.SetActive(true);
        _maxLevelCostObject.SetActive(false);
        // Looked up by the present level, this is the price of the one step to the next level.
        var price = CharacterPowerUpCostData.GetDataByLevelToNeedCoin(record.level);
        _powerUpCost.Text = price.ToString(CultureInfo.InvariantCulture);
        // Coins equal to the price are enough; the warning colour needs strictly fewer.
        _powerUpCost.Color = UserData.instance.coin < price ? PowerUpColors.COLOR_NOT_ENOUGH : PowerUpColors.COLOR_NORMAL;
        var next = record.level + 1;
        // Shows the level to be reached, not the present one: at level 49 of 50 it reads "50
        // (MAX)".
        _level.Text = next.ToString(CultureInfo.InvariantCulture) + (next == CharacterPowerUpCostData.dataList!.Count ? " (MAX)" : string.Empty);
        // The new total comes first and the gain in brackets: going from 110 to 120 hit points
        // reads "120 (+10)".
        _hp.Text = string.Format(CultureInfo.InvariantCulture, "{0} (+{1})", record.nextLevelHp, record.nextLevelHp - record.hp);
        _attack.Text = string.Format(CultureInfo.InvariantCulture, "{0} (+{1})", record.nextLevelAttack, record.nextLevelAttack - record.attack);
        _level.Color = PowerUpColors.COLOR_BENEFIT;
        _hp.Color = PowerUpColors.COLOR_BENEFIT;
        _attack.Color = PowerUpColors.COLOR_BENEFIT;
    }

    public void SetupAsMaxLevel(UserCharacterData record)
    {
        _powerUpCostObject.SetActive(false);
        _maxLevelCostObject.SetActive(true);
        _level.Text = string.Format(CultureInfo.InvariantCulture, "{0} (MAX)", record.level);
        _hp.Text = record.hp.ToString(CultureInfo.InvariantCulture);
        _attack.Text = record.attack.ToString(CultureInfo.InvariantCulture);
        // The labels may still carry the benefit colour from a character shown before, so it is
        // reset here.
        _level.Color = PowerUpColors.COLOR_NORMAL;
        _hp.Color = PowerUpColors.COLOR_NORMAL;
        _attack.Color = PowerUpColors.COLOR_NORMAL;
    }
}
