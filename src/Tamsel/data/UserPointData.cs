/*
 * Stores the player's level in each fort parameter and answers what that level gives and what the
 * next one costs. The object holds levels only: values and costs come from the PowerUpPointData
 * tables, and UserData decides whether a cost can be paid. GetLevelByType links the two, turning a
 * parameter into the level used for the table lookup.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

/// <summary>The levels of the four fort power-up parameters.</summary>
public sealed class UserPointData
{
    public UserPointData()
    {
    }

    public UserPointData(int fortMaxLevel, int fortHp, int characterSlot, int costIncreaseBonus)
    {
        _fortMaxLevel = fortMaxLevel;
        _fortHp = fortHp;
        _characterSlot = characterSlot;
        _costIncreaseBonus = costIncreaseBonus;
    }

    [JsonPropertyName("fort_max_level")]
    private int _fortMaxLevel { get; set; }

    [JsonPropertyName("fort_hp")]
    private int _fortHp { get; set; }

    [JsonPropertyName("character_slot")]
    private int _characterSlot { get; set; }

    [JsonPropertyName("cost_increase_bonus")]
    private int _costIncreaseBonus { get; set; }

    public int fortMaxLevel => _fortMaxLevel;

    public int fortHp => _fortHp;

    public int characterSlot => _characterSlot;

    public int costIncreaseBonus => _costIncreaseBonus;

    /// <summary>
    /// Reads the current player's record and stops at the first parameter that can be trained.
    /// </summary>
    public static bool hasAnyTrainable
    {
        get
        {
            UserPointData point = UserData.instance.point;
            return point.CanTrain(PowerUpPointData.PointParameter.FortMaxLevel)
                || point.CanTrain(PowerUpPointData.PointParameter.FortHp)
                || point.CanTrain(PowerUpPointData.PointParameter.CharacterSlot)
                || point.CanTrain(PowerUpPointData.PointParameter.CostIncreaseBonus);
        }
    }

    /// <summary>
    /// This setter and the three below change the level in memory only; they check no range, charge
    /// nothing and do not save.
    /// </summary>
    public void SetFortMaxLevel(int level) => _fortMaxLevel = level;

    public void SetFortHp(int level) => _fortHp = level;

    public void SetCharacterSlot(int level) => _characterSlot = level;

    public void SetCostIncreaseBonus(int level) => _costIncreaseBonus = level;

    /// <summary>
    /// A parameter outside the four gives level 0 and does not throw, and the lookups built on this
    /// method then use that 0.
    /// </summary>
    public int GetLevelByType(PowerUpPointData.PointParameter pointParameter)
    {
        return pointParameter switch
        {
            PowerUpPointData.PointParameter.FortMaxLevel => _fortMaxLevel,
            PowerUpPointData.PointParameter.FortHp => _fortHp,
            PowerUpPointData.PointParameter.CharacterSlot => _characterSlot,
            PowerUpPointData.PointParameter.CostIncreaseBonus => _costIncreaseBonus,
            _ => 0,
        };
    }

    public int GetValueByType(PowerUpPointData.PointParameter pointParameter)
    {
        return PowerUpPointData.GetValueByTypeAndLevel(pointParameter, GetLevelByType(pointParameter));
    }

    public int GetUnlockedCharacterSlot()
    {
        return PowerUpPointData.GetValueByTypeAndLevel(PowerUpPointData.PointParameter.CharacterSlot, _characterSlot);
    }

    /// <summary>
    /// The cost is looked up by the current level, not the one being bought: at fort HP level 3 the
    /// row for level 3 holds the price of reaching level 4.
    /// </summary>
    public int GetNextLevelCost(PowerUpPointData.PointParameter pointParameter)
    {
        return PowerUpPointData.GetCostByTypeAndLevel(pointParameter, GetLevelByType(pointParameter));
    }

    /// <summary>
    /// A cost of 0 marks the end of the table, so a row with a free upgrade would read as the
    /// maximum level.
    /// </summary>
    public bool IsMaxLevel(PowerUpPointData.PointParameter pointParameter)
    {
        return GetNextLevelCost(pointParameter) == 0;
    }

    /// <summary>
    /// Takes part of its answer from the current player's UserData, not from this object alone.
    /// </summary>
    public bool CanTrain(PowerUpPointData.PointParameter pointParameter)
    {
        return UserData.instance.CanPayLevelUp(GetNextLevelCost(pointParameter));
    }
}
