/*
 * Holds the enemy summon table and answers lookups by id or group. WarmUp must finish first: it
 * loads the rows through MasterDataLoader and stores the list in the running game's table store,
 * where dataList finds it by type. The lookups go through Rows, which throws while the table is
 * absent, and scan the list from the start.
 */
namespace Tamsel.Data;

public sealed class EnemySummonData
{
    public const string dataName = "enemy_summon";

    public static List<EnemySummonData>? dataList
    {
        get => MasterDataLoader.GetTable<List<EnemySummonData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    /// <summary>
    /// Turns a missing table into an error that names it, where dataList would just give null.
    /// </summary>
    private static List<EnemySummonData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        // Assigned only after the load succeeds, so a failed load leaves the stored table as it
        // was.
        dataList = await MasterDataLoader.LoadRows<EnemySummonObject, EnemySummonData>(dataName, document => document.EnemySummons);
    }

    public int Id { get; private set; }

    public int GroupId { get; private set; }

    public int GroupSequenceNumber { get; private set; }

    public int SlotId { get; private set; }

    public int WaitTime { get; private set; }

    public int ConsecutiveSummonAmount { get; private set; }

    public int IsLooping { get; private set; }

    public int LoopAmount { get; private set; }

    public int IsBoss { get; private set; }

    public EnemySummonData()
    {
    }

    /// <summary>
    /// Copies member by member, so a new property must be added here too or Clone loses it.
    /// </summary>
    public EnemySummonData(EnemySummonData other)
    {
        Id = other.Id;
        GroupId = other.GroupId;
        GroupSequenceNumber = other.GroupSequenceNumber;
        SlotId = other.SlotId;
        WaitTime = other.WaitTime;
        ConsecutiveSummonAmount = other.ConsecutiveSummonAmount;
        IsLooping = other.IsLooping;
        LoopAmount = other.LoopAmount;
        IsBoss = other.IsBoss;
    }

    /// <summary>
    /// Returns a new list holding the table's own row objects; an unknown group gives an empty
    /// list.
    /// </summary>
    public static List<EnemySummonData> GetDataListByGroupId(int groupId)
    {
        var result = new List<EnemySummonData>();
        foreach (EnemySummonData row in Rows)
        {
            if (row.GroupId == groupId)
            {
                result.Add(row);
            }
        }

        // A stable sort: rows with equal numbers keep table order.
        return result.OrderBy(row => row.GroupSequenceNumber).ToList();
    }

    /// <summary>
    /// The first match in table order wins if an id repeats; null means no row has it.
    /// </summary>
    public static EnemySummonData? GetDataById(int id)
    {
        foreach (EnemySummonData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public EnemySummonData Clone()
    {
        return new EnemySummonData(this);
    }
}
