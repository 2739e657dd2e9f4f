/*
 * Fills the dialog in which the player chooses how far to raise one owned special attack. Show
 * opens it, and the number its task yields is read by PowerUpSpecialAttackView as the target
 * level. OnCreate looks up the record and draws the first state; Redraw later repeats that drawing
 * for the inherited _currentToLevel.
 */
using System.Globalization;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The confirmation of a special-attack power-up: the target level, the coins before and after, and the effect it brings.</summary>
public sealed class PowerUpSpecialAttackConfirmPopup : PowerUpConfirmPopupContent
{
    internal const string BENEFIT_FORMAT = "<color=#00AFFD>{0}(+{1})</color>";

    internal TextLabel _description = null!;
    internal UserSpecialAttackData _userSpecialAttackData = null!;

    public static Task<int> Show(int specialAttackId) => Open<PowerUpSpecialAttackConfirmPopup>(
        LocalizeUtil.GetLocalizedString("special_powerup_confirmation_title"),
        onLevelChanged => new Param { specialAttackId = specialAttackId, onLevelChanged = onLevelChanged });

    public override Task OnCreate(object? parameter)
    {
        var param = Unwrap<Param>(parameter);
        _userSpecialAttackData = UserData.instance.GetUserSpecialAttackBySpecialAttackId(param.specialAttackId)
            ?? throw new InvalidOperationException($"Special attack {param.specialAttackId} is not owned.");
        var row = _userSpecialAttackData.specialAttack!;
        _message.Text = string.Format(LocalizeUtil.GetLocalizedString("special_powerup_confirmation_text"), row.name);
        _levelController.Setup(_userSpecialAttackData.level, row.MaxLevel, LevelHandler(param.onLevelChanged));
        SetupForLevel(_userSpecialAttackData, _currentToLevel);
        return GameTask.NextFrame().AsTask();
    }

    public void SetupForLevel(UserSpecialAttackData record, int toLevel)
    {
        // The span from the record's level to toLevel is priced with the same GetCost call the
        // screen later charges by.
        SetupCoins(SpecialAttackCostData.GetCost(record.level, toLevel));
        var value = record.CalculateEffectValueByLevel(toLevel);
        // With an effect of 20 now and 26 at toLevel this gives 26(+6) in colour, which then
        // replaces {0} in the description.
        var benefit = string.Format(CultureInfo.InvariantCulture, BENEFIT_FORMAT, value, value - record.effectValue);
        _description.Text = string.Format(record.specialAttack?.description ?? "{0}", benefit);
    }

    protected override void Redraw()
    {
        // Until OnCreate has found the record there is nothing to draw, and OnCreate draws by
        // itself afterwards.
        if (_userSpecialAttackData is not null)
        {
            SetupForLevel(_userSpecialAttackData, _currentToLevel);
        }
    }

    public sealed class Param
    {
        public int specialAttackId;
        public Action<int>? onLevelChanged;
    }
}
