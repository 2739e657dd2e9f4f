/*
 * Previews a power-up to a chosen level before it is paid for. OnCreate finds the owned character
 * and sets up the level controller, SetupForLevel writes the cost and gains, and Redraw repeats
 * that for the current target level.
 */
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The confirmation of a character power-up: the target level, the coins before and after, and the hit points and attack it brings.</summary>
public sealed class PowerUpCharacterConfirmPopup : PowerUpConfirmPopupContent
{
    internal TextLabel _hp = null!;
    internal TextLabel _attack = null!;
    internal UserCharacterData _userCharacterData = null!;

    /// <summary>Answers the chosen target level, or 0 when nothing is to be powered up.</summary>
    public static Task<int> Show(int characterId) => Open<PowerUpCharacterConfirmPopup>(
        LocalizeUtil.GetLocalizedString("chara_powerup_confirmation_title"),
        onLevelChanged => new Param { characterId = characterId, onLevelChanged = onLevelChanged });

    public override Task OnCreate(object? parameter)
    {
        // An unowned character id throws here, so the rest of the popup can rely on a record.
        var param = Unwrap<Param>(parameter);
        _userCharacterData = UserData.instance.GetUserCharacterByCharacterId(param.characterId)
            ?? throw new InvalidOperationException($"Character {param.characterId} is not owned.");
        _message.Text = string.Format(LocalizeUtil.GetLocalizedString("chara_powerup_confirmation_text"), _userCharacterData.character?.name);
        // The range runs from the present level to the number of cost rows, which serves as the
        // highest level.
        _levelController.Setup(_userCharacterData.level, CharacterPowerUpCostData.dataList!.Count, LevelHandler(param.onLevelChanged));
        SetupForLevel(_userCharacterData, _currentToLevel);
        return GameTask.NextFrame().AsTask();
    }

    public void SetupForLevel(UserCharacterData record, int toLevel)
    {
        // The price spans the whole climb: from level 3 to 6 it is GetCost(3, 6), not the price of
        // one step.
        SetupCoins(CharacterPowerUpCostData.GetCost(record.level, toLevel));
        _hp.Text = Gain(record.CalculateHpByLevel(toLevel), record.hp);
        _attack.Text = Gain(record.CalculateAttackByLevel(toLevel), record.attack);
    }

    protected override void Redraw()
    {
        // A redraw that comes before OnCreate has found the record has nothing to show and is
        // skipped.
        if (_userCharacterData is not null)
        {
            SetupForLevel(_userCharacterData, _currentToLevel);
        }
    }

    public sealed class Param
    {
        public int characterId;
        public Action<int>? onLevelChanged;
    }
}
