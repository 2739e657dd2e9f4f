/*
 * Holds what a unit is by nature and what currently ails or helps it. Traits are read once at
 * construction and only looked up afterwards, while the timed conditions are switched on by
 * SetCondition, counted down by UpdateCondition and cleared by ResetCondition. When a unit is hit,
 * its own CheckAttackExtra reads the attacker's traits, rolls the chances on the shared random
 * stream and sets conditions on itself. Paralysis also acts on the unit's speed, so the places
 * that start or end it call ChangeSpeed.
 */
using Tamsel.Data;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>A unit's traits (its abilities in master data) and its five timed conditions.</summary>
public sealed class CharaCondition
{
    /// <summary>
    /// The order matters: _conditionsInOrder runs parallel to it by index, and
    /// CharaController.Setup numbers the status icons by it.
    /// </summary>
    private static readonly ExtraType[] s_conditionTypes =
    {
        ExtraType.Poison, ExtraType.Paralysis, ExtraType.Slow, ExtraType.Weaken, ExtraType.PowerUp,
    };

    private readonly Dictionary<ExtraType, CharacteristicData> _extraData;
    private readonly Dictionary<ExtraType, CharaConditionData> _conditionData = new();
    private readonly CharaConditionData[] _conditionsInOrder;
    private readonly CharacterObject? _charaObject;
    private readonly Engine.RandomSource _random;

    public CharaCondition(int charaId, CharacterObject? charaObj)
        : this(charaId, charaObj, BattleManager.instance?.SimulationRandom ?? throw new InvalidOperationException("No battle runs."))
    {
    }

    /// <summary>Builds the traits with the random stream that decides chances (the battle's simulation stream).</summary>
    public CharaCondition(int charaId, CharacterObject? charaObj, Engine.RandomSource random)
    {
        _charaObject = charaObj;
        _random = random;
        _extraData = CharacteristicData.GetDataByIdListToDataDictionary(CharacteristicRelationData.GetDataByCharaIdToExtraIdList(charaId));
        _conditionsInOrder = new CharaConditionData[s_conditionTypes.Length];
        for (var i = 0; i < s_conditionTypes.Length; i++)
        {
            var data = new CharaConditionData(s_conditionTypes[i]);
            _conditionData[s_conditionTypes[i]] = data;
            _conditionsInOrder[i] = data;
        }
    }

    /// <summary>The five condition types in the order they are stepped and shown.</summary>
    public static IReadOnlyList<ExtraType> ConditionTypes => s_conditionTypes;

    /// <summary>
    /// Holds just the latest condition set; CharaConditionDisp.UpdateConditionDisp shows it and
    /// puts this back to None.
    /// </summary>
    public ExtraType NewConditionRequest { get; set; } = ExtraType.None;

    public bool IsPoison => CheckCondition(ExtraType.Poison);

    public bool IsParalysis => CheckCondition(ExtraType.Paralysis);

    public bool IsSlow => CheckCondition(ExtraType.Slow);

    public bool IsWeaken => CheckCondition(ExtraType.Weaken);

    public bool IsPowerUp => CheckCondition(ExtraType.PowerUp);

    public bool CheckCondition(ExtraType type) => _conditionData.TryGetValue(type, out var data) && data.isActive;

    /// <summary>
    /// Does not look at isActive: a condition that was never set gives 0 and an ended one its last
    /// value, so check the condition first. Types that are not timed conditions give 1.
    /// </summary>
    public float GetConditionValue(ExtraType type) =>
        _conditionData.TryGetValue(type, out var data) ? data.effectValue * BattleDefine.ValueRate100 : 1f;

    public bool CheckExtraState(ExtraType type) => _extraData.ContainsKey(type);

    /// <summary>
    /// Throws when the unit lacks the trait, so ask CheckExtraState first; the same holds for
    /// GetExtraWeight.
    /// </summary>
    public int GetExtraValue(ExtraType type) => _extraData[type].EffectValue;

    public int GetExtraWeight(ExtraType type) => _extraData[type].Weight;

    /// <summary>
    /// Setting a running condition again restarts its time instead of stacking. A value of 0 means
    /// the ability row's own value.
    /// </summary>
    public void SetCondition(ExtraType type, int value)
    {
        if (!_conditionData.TryGetValue(type, out var data) || data.extraData is null)
        {
            return;
        }

        if (type == ExtraType.Paralysis && _charaObject is not null && _charaObject.IsUntargetable)
        {
            return;
        }

        data.isActive = true;
        data.effectTime = data.extraData.EffectTime / 100f;
        // EffectTime is in hundredths of a second: 350 gives 3.5 seconds and, by whole-number
        // division, 3 ticks.
        data.effectCount = data.extraData.EffectTime / 100;
        data.effectValue = value == 0 ? data.extraData.EffectValue : value;
        if (type == ExtraType.Paralysis)
        {
            _charaObject?.ChangeSpeed(0);
        }

        NewConditionRequest = type;
    }

    /// <summary>
    /// True means the roll succeeded; SetCondition may still have refused the condition.
    /// </summary>
    public bool SetConditionIfHit(ExtraType type, int rate)
    {
        var r = _random.Range(0, 100);
        if (r < rate)
        {
            SetCondition(type, 0);
            return true;
        }

        return false;
    }

    public void UpdateCondition()
    {
        for (var i = 0; i < _conditionsInOrder.Length; i++)
        {
            var data = _conditionsInOrder[i];
            if (!data.isActive)
            {
                continue;
            }

            data.effectTime -= BattleDefine.UpdateCoolTime;
            if (data.effectTime <= 0)
            {
                data.effectTime = 0;
                data.isActive = false;
                if (s_conditionTypes[i] == ExtraType.Paralysis)
                {
                    _charaObject?.ChangeSpeed(1);
                }
            }

            // A tick falls due whenever the remaining time drops below the next whole second: from
            // 3.5 seconds with 3 ticks, just under 3, 2 and 1. Running after the expiry check lets
            // the last step pay out any ticks still left.
            while (data.effectCount > 0 && (int)data.effectTime < data.effectCount)
            {
                data.effectCount--;
                if (s_conditionTypes[i] == ExtraType.Poison && _charaObject is not null)
                {
                    // effectValue is a percentage of maximum hit points: 5 on a unit with 200
                    // takes 10 a tick.
                    _charaObject.SetDamage(_charaObject.HitPointMax * data.effectValue / 100, 0);
                }
            }
        }
    }

    /// <summary>Run on the target of a unit's hit: inflicts conditions and answers the knock-back strength.</summary>
    public int CheckAttackExtra(CharaCondition atkCondition, bool isImpossibleKnockback)
    {
        var k = 0;
        if (atkCondition.CheckExtraState(ExtraType.KnockBack))
        {
            // Rolled before isImpossibleKnockback is considered, so the random stream advances
            // equally either way.
            var r = _random.Range(0, 100);
            if (atkCondition.GetExtraWeight(ExtraType.KnockBack) >= r && !isImpossibleKnockback)
            {
                k = atkCondition.GetExtraValue(ExtraType.KnockBack);
            }

            if (CheckExtraState(ExtraType.ResistKnockBack))
            {
                k = Math.Max(0, k - GetExtraValue(ExtraType.ResistKnockBack));
            }
        }

        for (var i = 0; i < s_conditionTypes.Length; i++)
        {
            var type = s_conditionTypes[i];
            // The trait six enum values above a condition makes the unit immune to it, so this
            // spacing in ExtraType must be kept.
            if (atkCondition.CheckExtraState(type) && !CheckExtraState(type + 6))
            {
                SetConditionIfHit(type, _conditionData[type].extraData?.Weight ?? 0);
            }
        }

        // Read after the loop, so a paralysis inflicted by this very hit already cancels its
        // knock-back.
        return IsParalysis ? 0 : k;
    }

    /// <summary>
    /// effectCount can stay as it is, since UpdateCondition skips inactive conditions and
    /// SetCondition writes it anew.
    /// </summary>
    public void ResetCondition()
    {
        for (var i = 0; i < _conditionsInOrder.Length; i++)
        {
            _conditionsInOrder[i].isActive = false;
            _conditionsInOrder[i].effectTime = 0;
        }

        _charaObject?.ChangeSpeed(1);
    }
}
