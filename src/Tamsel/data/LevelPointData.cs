namespace Tamsel.Data;

public sealed class LevelPointData
{
    public const string dataName = "level_point";

    public static List<LevelPointData>? dataList
    {
        get => MasterDataLoader.GetTable<List<LevelPointData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<LevelPointData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<LevelPointObject, LevelPointData>(dataName, document => document.LevelPoints);
    }

    public int Level { get; private set; }

    public int CostIncreaseRate { get; private set; }

    public int CostLimit { get; private set; }

    public int LevelUpCost { get; private set; }

    public LevelPointData()
    {
    }

    public LevelPointData(LevelPointData other)
    {
        Level = other.Level;
        CostIncreaseRate = other.CostIncreaseRate;
        CostLimit = other.CostLimit;
        LevelUpCost = other.LevelUpCost;
    }

    public static LevelPointData? GetDataByLevel(int level)
    {
        foreach (LevelPointData row in Rows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The highest cost one unit may have at the fort's max-level power-up level <paramref name="fortMaxLevel"/>:
    /// the cost limit of the in-battle level that power-up level allows. The party screens and the
    /// battle both ask here, so a character shown as summonable can be summoned. 0 when the tables
    /// have no row for it.
    /// </summary>
    public static int GetCostLimitForFortMaxLevel(int fortMaxLevel)
    {
        var battleLevelMax = PowerUpPointData.GetDataByLevel(fortMaxLevel)?.MaxLevel ?? 0;
        return GetDataByLevel(battleLevelMax)?.CostLimit ?? 0;
    }

    public static LevelPointData GetNearestCostCeil(int cost)
    {
        foreach (LevelPointData row in Rows.OrderBy(row => row.CostLimit))
        {
            if (row.CostLimit >= cost)
            {
                return row;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(cost), cost, "No level reaches this cost limit.");
    }

    public LevelPointData Clone()
    {
        return new LevelPointData(this);
    }
}
