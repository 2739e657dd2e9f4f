/*
 * Holds the coins needed at each character level and adds them up for a climb over several levels.
 * WarmUp must have loaded the table before a cost is asked for, since Rows throws without it.
 * GetCost relies on GetDataByLevelToNeedCoin for each step.
 */
namespace Tamsel.Data;

public sealed class CharacterPowerUpCostData
{
    public const string dataName = "character_power_up_cost";

    public static List<CharacterPowerUpCostData>? dataList
    {
        get => MasterDataLoader.GetTable<List<CharacterPowerUpCostData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<CharacterPowerUpCostData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<CharacterPowerUpCostObject, CharacterPowerUpCostData>(dataName, document => document.CharacterPowerUpCosts);
    }

    public int Id { get; private set; }

    public int Level { get; private set; }

    public int CoinNeeded { get; private set; }

    public CharacterPowerUpCostData()
    {
    }

    public CharacterPowerUpCostData(CharacterPowerUpCostData other)
    {
        Id = other.Id;
        Level = other.Level;
        CoinNeeded = other.CoinNeeded;
    }

    /// <summary>
    /// Throws for a level without a row instead of returning 0, so a gap in the table cannot pass
    /// as a free step.
    /// </summary>
    public static int GetDataByLevelToNeedCoin(int level)
    {
        foreach (CharacterPowerUpCostData row in Rows)
        {
            if (row.Level == level)
            {
                return row.CoinNeeded;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(level), level, "The character cost table has no row of this level.");
    }

    public static int GetCost(int fromLevel, int toLevel)
    {
        int sum = 0;
        // The target level itself is not charged: going from 3 to 6 adds the rows of levels 3, 4
        // and 5. When toLevel is not above fromLevel, the sum is 0 and the table is not read.
        for (int level = fromLevel; level < toLevel; level++)
        {
            sum += GetDataByLevelToNeedCoin(level);
        }

        return sum;
    }

    public CharacterPowerUpCostData Clone()
    {
        return new CharacterPowerUpCostData(this);
    }
}
