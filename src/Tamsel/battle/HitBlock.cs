/*
 * Holds one fighter's data for the hit pass in HitController. Reach and traits are worked out once
 * in the constructor, so later changes to the field object's scales or to the condition do not
 * alter them. The settable flags carry the requests into the pass and its search result out.
 */
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>What the hit pass knows of one unit or fort: side, reach, trait flags and its attack request.</summary>
public sealed class HitBlock
{
    public const float HitWidth = 70.0f;

    public HitBlock(int hitEntryId, int charaEntryId, FieldObject fieldObject, Action<int>? attackAction, CharaCondition? condition)
    {
        HitBlockEntryId = hitEntryId;
        CharaEntryId = charaEntryId;
        FieldObject = fieldObject;
        AttackAction = attackAction;
        // Enemy lengths are negative, so position plus length points towards the other side for
        // both: a search scale of 2 gives 140 for a player unit and -140 for an enemy unit.
        var sign = fieldObject.IsEnemySide ? -1f : 1f;
        MySearchLength = fieldObject.SearchScale * HitWidth * sign;
        MyAttackLengthNear = fieldObject.AttackScaleNear * HitWidth * sign;
        MyAttackLengthFar = fieldObject.AttackScaleFar * HitWidth * sign;
        // Forts come without a condition and keep all four traits false.
        if (condition is not null)
        {
            IsAir = condition.CheckExtraState(ExtraType.Air);
            IsAntiAir = condition.CheckExtraState(ExtraType.AntiAir);
            IsAntiAirExDamage = condition.CheckExtraState(ExtraType.AntiAirExtra);
            IsAntiFortExDamage = condition.CheckExtraState(ExtraType.AntiFortExtra);
        }
    }

    public int HitBlockEntryId { get; }

    public int CharaEntryId { get; }

    public FieldObject FieldObject { get; }

    public float MySearchLength { get; }

    public float MyAttackLengthNear { get; }

    public float MyAttackLengthFar { get; }

    public Action<int>? AttackAction { get; }

    public bool IsSearch { get; set; }

    /// <summary>
    /// While true, the pass skips this block both as attacker and as target.
    /// </summary>
    public bool RequestTargetPass { get; set; }

    /// <summary>
    /// The pass reads this flag but does not clear it.
    /// </summary>
    public bool RequestAttack { get; set; }

    public bool IsAir { get; }

    public bool IsAntiAir { get; }

    public bool IsAntiAirExDamage { get; }

    public bool IsAntiFortExDamage { get; }
}
