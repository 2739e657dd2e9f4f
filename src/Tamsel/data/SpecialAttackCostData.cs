/*
 * Keeps the coin cost of each special attack level as a table shared through MasterDataLoader.
 * WarmUp has to finish before the lookups run, since they go through Rows, which throws while no
 * table is set. Costs are found by level, and a span of levels is priced by adding up the single
 * rows.
 */
namespace Tamsel.Data;

public sealed class SpecialAttackCostData
{
    public const string dataName = "special_attack_cost";

    public static List<SpecialAttackCostData>? dataList
    {
        get => MasterDataLoader.GetTable<List<SpecialAttackCostData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<SpecialAttackCostData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<SpecialAttackCostObject, SpecialAttackCostData>(dataName, document => document.SpecialAttackCostDatas);
    }

    public int Id { get; private set; }

    public int Level { get; private set; }

    public int NeededCoin { get; private set; }

    public SpecialAttackCostData()
    {
    }

    public SpecialAttackCostData(SpecialAttackCostData other)
    {
        Id = other.Id;
        Level = other.Level;
        NeededCoin = other.NeededCoin;
    }

    /// <summary>
    /// The first row of the level wins; a level without a row throws, so a gap in the table cannot
    /// pass as a free level.
    /// </summary>
    public static int GetDataByLevelToNeedCoin(int level)
    {
        foreach (SpecialAttackCostData row in Rows)
        {
            if (row.Level == level)
            {
                return row.NeededCoin;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(level), level, "The special attack cost table has no row of this level.");
    }

    /// <summary>
    /// Includes fromLevel and leaves out toLevel: from 1 to 4 adds the rows of levels 1, 2 and 3.
    /// When fromLevel is not below toLevel the sum stays 0 and no row is read.
    /// </summary>
    public static int GetCost(int fromLevel, int toLevel)
    {
        int sum = 0;
        for (int level = fromLevel; level < toLevel; level++)
        {
            sum += GetDataByLevelToNeedCoin(level);
        }

        return sum;
    }

    public SpecialAttackCostData? GetDataById(int id)
    {
        foreach (SpecialAttackCostData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public SpecialAttackCostData Clone()
    {
        return new SpecialAttackCostData(this);
    }
}
