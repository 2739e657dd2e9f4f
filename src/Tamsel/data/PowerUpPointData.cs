/*
 * Holds the power-up table, where one row per level carries the value and the coin price of each
 * of the four parameters. WarmUp must store the rows before values, prices or maximum levels are
 * asked for. The public methods take a PointParameter and pick the matching column, with CostOf
 * choosing the price and KeysOf the text keys. A price belongs to the step from its row's level to
 * the next. Undefined parameters give 0 or an empty string, while a missing level throws in the
 * value and price lookups.
 */
using Tamsel.Localize;

namespace Tamsel.Data;

public sealed class PowerUpPointData
{
    /// <summary>
    /// A new member needs its own arm in GetValueByTypeAndLevel, CostOf and KeysOf.
    /// </summary>
    public enum PointParameter
    {
        FortMaxLevel = 0,
        FortHp = 1,
        CharacterSlot = 2,
        CostIncreaseBonus = 3,
    }

    public const string dataName = "power_up_point";

    public static List<PowerUpPointData>? dataList
    {
        get => MasterDataLoader.GetTable<List<PowerUpPointData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<PowerUpPointData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<PowerUpPointObject, PowerUpPointData>(dataName, document => document.PowerUpPoints);
    }

    public int Level { get; private set; }

    public int MaxLevel { get; private set; }

    public int MaxLevelNeededCoin { get; private set; }

    public int BaseHp { get; private set; }

    public int BaseHpNeededCoin { get; private set; }

    public int BaseHpBaseSize { get; private set; }

    public int PartyMemberAmount { get; private set; }

    public int PartyMemberNeededCoin { get; private set; }

    public int CostIncreaseBonus { get; private set; }

    public int CostIncreaseBonusNeededCoin { get; private set; }

    public PowerUpPointData()
    {
    }

    /// <summary>
    /// Copies each property by hand, so a new column must be added here for Clone to carry it.
    /// </summary>
    public PowerUpPointData(PowerUpPointData other)
    {
        Level = other.Level;
        MaxLevel = other.MaxLevel;
        MaxLevelNeededCoin = other.MaxLevelNeededCoin;
        BaseHp = other.BaseHp;
        BaseHpNeededCoin = other.BaseHpNeededCoin;
        BaseHpBaseSize = other.BaseHpBaseSize;
        PartyMemberAmount = other.PartyMemberAmount;
        PartyMemberNeededCoin = other.PartyMemberNeededCoin;
        CostIncreaseBonus = other.CostIncreaseBonus;
        CostIncreaseBonusNeededCoin = other.CostIncreaseBonusNeededCoin;
    }

    /// <summary>
    /// Gives null for a level without a row, which LevelPointData turns into a cost limit of 0;
    /// RequireLevel is the variant that throws.
    /// </summary>
    public static PowerUpPointData? GetDataByLevel(int level)
    {
        foreach (PowerUpPointData row in Rows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    public static int GetValueByTypeAndLevel(PointParameter pointParameter, int level)
    {
        // Comes before the row lookup, so an undefined parameter gives 0 whatever the level, even
        // with no table loaded.
        if (!Enum.IsDefined(pointParameter))
        {
            return 0;
        }

        PowerUpPointData row = RequireLevel(level);
        // The check above leaves only CostIncreaseBonus for the last arm.
        return pointParameter switch
        {
            PointParameter.FortMaxLevel => row.MaxLevel,
            PointParameter.FortHp => row.BaseHp,
            PointParameter.CharacterSlot => row.PartyMemberAmount,
            _ => row.CostIncreaseBonus,
        };
    }

    /// <summary>
    /// The price of going from this level to the next one.
    /// </summary>
    public static int GetCostByTypeAndLevel(PointParameter pointParameter, int level)
    {
        if (!Enum.IsDefined(pointParameter))
        {
            return 0;
        }

        return CostOf(RequireLevel(level), pointParameter);
    }

    /// <summary>
    /// Sums the steps between two levels, without the price stored at toLevel: from 3 to 5 adds the
    /// prices of levels 3 and 4. When fromLevel is not below toLevel the sum is 0 and no row is
    /// read.
    /// </summary>
    public static int GetCostByTypeAndLevel(PointParameter pointParameter, int fromLevel, int toLevel)
    {
        int sum = 0;
        for (int level = fromLevel; level < toLevel; level++)
        {
            sum += GetCostByTypeAndLevel(pointParameter, level);
        }

        return sum;
    }

    /// <summary>
    /// The highest level that can be reached is one above the last level with a price. With prices
    /// 100, 200, 300 and 0 at levels 1 to 4, the last priced level is 3 and the result is 4.
    /// </summary>
    public static int GetMaxLevelByType(PointParameter pointParameter)
    {
        if (!Enum.IsDefined(pointParameter))
        {
            return 0;
        }

        PowerUpPointData? last = null;
        // Sorted by level because the last priced row seen wins; a price of 0 in between does not
        // end the search.
        foreach (PowerUpPointData row in Rows.OrderBy(row => row.Level))
        {
            if (CostOf(row, pointParameter) > 0)
            {
                last = row;
            }
        }

        // Without a priced row there is no step to count from, so the table counts as invalid for
        // this parameter.
        if (last is null)
        {
            throw new InvalidOperationException("No level of " + pointParameter + " has a price.");
        }

        return last.Level + 1;
    }

    public static string GetNameByType(PointParameter pointParameter)
    {
        return Localized(KeysOf(pointParameter).name);
    }

    public static string GetParameterNameByType(PointParameter pointParameter)
    {
        return Localized(KeysOf(pointParameter).parameter);
    }

    public static string GetDescriptionByType(PointParameter pointParameter)
    {
        return Localized(KeysOf(pointParameter).description);
    }

    /// <summary>
    /// Takes the Japanese text straight from the text table, which must be loaded too, whereas
    /// GetNameByType goes through LocalizeUtil.
    /// </summary>
    public static string GetJaNameByType(PointParameter pointParameter)
    {
        string? key = KeysOf(pointParameter).name;
        return key is null ? string.Empty : LocalizedTextData.GetJa(key);
    }

    private static string Localized(string? key)
    {
        return key is null ? string.Empty : LocalizeUtil.GetLocalizedString(key);
    }

    /// <summary>
    /// Text keys for the name, parameter and description; the nulls for an undefined parameter
    /// become empty strings in the callers.
    /// </summary>
    private static (string? name, string? parameter, string? description) KeysOf(PointParameter pointParameter)
    {
        return pointParameter switch
        {
            PointParameter.FortMaxLevel => ("max_level_name", "max_level_parameter", "max_level_text"),
            PointParameter.FortHp => ("base_hp_name", "base_hp_parameter", "base_hp_text"),
            PointParameter.CharacterSlot => ("party_member_amount_name", "party_member_amount_parameter", "party_member_amount_text"),
            PointParameter.CostIncreaseBonus => ("cost_increase_bonus_name", "cost_increase_bonus_parameter", "cost_increase_bonus_text"),
            _ => (null, null, null),
        };
    }

    /// <summary>
    /// GetMaxLevelByType uses this on rows it already holds, which saves a lookup by level for each
    /// row.
    /// </summary>
    private static int CostOf(PowerUpPointData row, PointParameter pointParameter)
    {
        return pointParameter switch
        {
            PointParameter.FortMaxLevel => row.MaxLevelNeededCoin,
            PointParameter.FortHp => row.BaseHpNeededCoin,
            PointParameter.CharacterSlot => row.PartyMemberNeededCoin,
            PointParameter.CostIncreaseBonus => row.CostIncreaseBonusNeededCoin,
            _ => 0,
        };
    }

    /// <summary>
    /// Keeps a missing row from passing as a value or price of 0.
    /// </summary>
    private static PowerUpPointData RequireLevel(int level)
    {
        return GetDataByLevel(level) ?? throw new ArgumentOutOfRangeException(nameof(level), level, "The power-up table has no row of this level.");
    }

    /// <summary>
    /// The copy is not part of the table, so lookups keep returning the stored row.
    /// </summary>
    public PowerUpPointData Clone()
    {
        return new PowerUpPointData(this);
    }
}
