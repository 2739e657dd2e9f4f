/*
 * Pairs a character id with a level in the save record and derives everything else from the master
 * tables. Stats come from the character row and the level, and the level-up price from the
 * power-up cost table. Whether training is possible also depends on the coins in
 * UserData.instance.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

/// <summary>An owned character and its level; id 0 is the empty placeholder.</summary>
public sealed class UserCharacterData
{
    public UserCharacterData()
    {
    }

    public UserCharacterData(int characterId, int level)
    {
        _characterId = characterId;
        _level = level;
    }

    [JsonPropertyName("character_id")]
    private int _characterId { get; set; }

    [JsonPropertyName("level")]
    private int _level { get; set; }

    public int characterId => _characterId;

    public int level => _level;

    public bool isNull => _characterId == 0;

    public CharacterData? character => CharacterData.GetDataById(_characterId);

    public int hp => CalculateHpByLevel(_level);

    /// <summary>
    /// Computed for the next level even at the top level; isMaxLevel tells whether that level can
    /// be reached.
    /// </summary>
    public int nextLevelHp => CalculateHpByLevel(_level + 1);

    public int attack => CalculateAttackByLevel(_level);

    public int nextLevelAttack => CalculateAttackByLevel(_level + 1);

    public int levelUpCost => CharacterPowerUpCostData.GetDataByLevelToNeedCoin(_level);

    /// <summary>
    /// A cost of 0 in the table marks the top level, which is why CanPayLevelUp refuses 0 as well.
    /// </summary>
    public bool isMaxLevel => levelUpCost == 0;

    public bool canTrain => UserData.instance.CanPayLevelUp(levelUpCost);

    public static bool hasAnyTrainable
    {
        get
        {
            foreach (UserCharacterData owned in UserData.instance.GetCharacterList())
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

    /// <summary>
    /// Level 1 gives the base value, and each further level adds one step: base 100 and step 10 at
    /// level 3 give 100 + 10 * 2 = 120. The level is not checked against a range.
    /// </summary>
    public int CalculateHpByLevel(int specifiedLevel)
    {
        CharacterData row = RequireRow();
        return row.BaseHp + row.HpStep * (specifiedLevel - 1);
    }

    public int CalculateAttackByLevel(int specifiedLevel)
    {
        CharacterData row = RequireRow();
        return row.BaseAttack + row.AttackStep * (specifiedLevel - 1);
    }

    /// <summary>
    /// Goes in two steps: the relation table gives the ids for this character, and these are then
    /// turned into rows, where an entry may be null.
    /// </summary>
    public List<CharacteristicData?> GetAbilityList()
    {
        return CharacteristicData.GetDataListByIdList(CharacteristicRelationData.GetDataByCharaIdToExtraIdList(_characterId));
    }

    private CharacterData RequireRow()
    {
        return character ?? throw new InvalidOperationException("The character " + _characterId + " has no row.");
    }
}
