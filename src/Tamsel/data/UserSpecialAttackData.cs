/*
 * Pairs an owned special attack's id with its level and derives effect and upgrade cost from the
 * master tables on each read. Nothing derived is stored, so SetLevel takes effect at once in all
 * of these values.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

/// <summary>An owned special attack and its level; id 0 is the empty placeholder.</summary>
public sealed class UserSpecialAttackData
{
    public UserSpecialAttackData()
    {
    }

    public UserSpecialAttackData(int specialAttackId, int level)
    {
        _specialAttackId = specialAttackId;
        _level = level;
    }

    [JsonPropertyName("special_attack_id")]
    private int _specialAttackId { get; set; }

    [JsonPropertyName("level")]
    private int _level { get; set; }

    public int specialAttackId => _specialAttackId;

    public int level => _level;

    public bool isNull => _specialAttackId == 0;

    public SpecialAttackData? specialAttack => SpecialAttackData.GetDataById(_specialAttackId);

    /// <summary>
    /// Throws for the blank entry or an id without a table row, so test isNull first.
    /// </summary>
    public int effectValue => CalculateEffectValueByLevel(_level);

    public int nextLevelEffectValue => CalculateEffectValueByLevel(_level + 1);

    /// <summary>
    /// Looked up by the current level; 0 means there is no further level, which isMaxLevel relies
    /// on.
    /// </summary>
    public int levelUpCost => SpecialAttackCostData.GetDataByLevelToNeedCoin(_level);

    public bool isMaxLevel => levelUpCost == 0;

    public bool canTrain => UserData.instance.CanPayLevelUp(levelUpCost);

    public static bool hasAnyTrainable
    {
        get
        {
            foreach (UserSpecialAttackData owned in UserData.instance.GetSpecialAttackList())
            {
                if (owned.canTrain)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void SetLevel(int value) => _level = value;

    public int CalculateEffectValueByLevel(int specifiedLevel)
    {
        SpecialAttackData row = specialAttack ?? throw new InvalidOperationException("The special attack " + _specialAttackId + " has no row.");
        // Level 1 gives the base value alone. With a base of 100 and an increase of 20, level 3
        // gives 100 + 20 * 2 = 140.
        return row.BaseEffectValue + row.IncreasedEffectValue * (specifiedLevel - 1);
    }
}
