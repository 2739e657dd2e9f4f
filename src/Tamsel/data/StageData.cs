/*
 * Describes the stages and works out how far the player has come in them. WarmUp loads the rows
 * into MasterDataLoader; the progress properties then join a row with the cleared stages and owned
 * items in UserData.instance. Locking depends on another stage of the same area, and completion
 * depends on locking, clearing and the rare rewards. Names also need the rows of AreaData.
 * Progress is computed on each read, so it follows the user record without any refresh.
 */
namespace Tamsel.Data;

public sealed class StageData
{
    public enum Type
    {
        Normal = 0,
        Boss = 1,
    }

    public const string dataName = "stage";

    public static List<StageData>? dataList
    {
        get => MasterDataLoader.GetTable<List<StageData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<StageData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        // The table is assigned only after the await, so a load that throws does not reach the
        // setter here.
        dataList = await MasterDataLoader.LoadRows<StageObject, StageData>(dataName, document => document.Stages);
    }

    /// <summary>
    /// Identifies the row across the whole table; cleared stages are recorded under this value,
    /// whereas StageId counts within an area.
    /// </summary>
    public int Id { get; private set; }

    public int AreaId { get; private set; }

    public int StageId { get; private set; }

    public int ReleaseStageId { get; private set; }

    public Type StageType { get; private set; }

    public string? TimeId { get; private set; }

    public int Duration { get; private set; }

    public int EnemyFortHp { get; private set; }

    /// <summary>
    /// The slot holds a character id and the level beside it belongs to that character; 0 leaves
    /// the slot empty.
    /// </summary>
    public int EnemySlot1 { get; private set; }

    public int EnemyLv1 { get; private set; }

    public int EnemySlot2 { get; private set; }

    public int EnemyLv2 { get; private set; }

    public int EnemySlot3 { get; private set; }

    public int EnemyLv3 { get; private set; }

    public int EnemySlot4 { get; private set; }

    public int EnemyLv4 { get; private set; }

    public int EnemySlot5 { get; private set; }

    public int EnemyLv5 { get; private set; }

    public int EnemySlot6 { get; private set; }

    public int EnemyLv6 { get; private set; }

    public int CoinEarned { get; private set; }

    public ItemData.Category ClearReward1Category { get; private set; }

    public int ClearReward1 { get; private set; }

    public int ClearReward1Weight { get; private set; }

    public ItemData.Category ClearReward2Category { get; private set; }

    public int ClearReward2 { get; private set; }

    public int ClearReward2Weight { get; private set; }

    public ItemData.Category ClearReward3Category { get; private set; }

    public int ClearReward3 { get; private set; }

    public int ClearReward3Weight { get; private set; }

    public int EnemyGroupId { get; private set; }

    public StageData()
    {
    }

    /// <summary>
    /// Each property is listed by hand, so one added later has to be copied here as well. The
    /// members are numbers, enums and strings, which makes the result independent of the source
    /// row.
    /// </summary>
    public StageData(StageData other)
    {
        Id = other.Id;
        AreaId = other.AreaId;
        StageId = other.StageId;
        ReleaseStageId = other.ReleaseStageId;
        StageType = other.StageType;
        TimeId = other.TimeId;
        Duration = other.Duration;
        EnemyFortHp = other.EnemyFortHp;
        EnemySlot1 = other.EnemySlot1;
        EnemyLv1 = other.EnemyLv1;
        EnemySlot2 = other.EnemySlot2;
        EnemyLv2 = other.EnemyLv2;
        EnemySlot3 = other.EnemySlot3;
        EnemyLv3 = other.EnemyLv3;
        EnemySlot4 = other.EnemySlot4;
        EnemyLv4 = other.EnemyLv4;
        EnemySlot5 = other.EnemySlot5;
        EnemyLv5 = other.EnemyLv5;
        EnemySlot6 = other.EnemySlot6;
        EnemyLv6 = other.EnemyLv6;
        CoinEarned = other.CoinEarned;
        ClearReward1Category = other.ClearReward1Category;
        ClearReward1 = other.ClearReward1;
        ClearReward1Weight = other.ClearReward1Weight;
        ClearReward2Category = other.ClearReward2Category;
        ClearReward2 = other.ClearReward2;
        ClearReward2Weight = other.ClearReward2Weight;
        ClearReward3Category = other.ClearReward3Category;
        ClearReward3 = other.ClearReward3;
        ClearReward3Weight = other.ClearReward3Weight;
        EnemyGroupId = other.EnemyGroupId;
    }

    public bool IsBossStage => StageType == Type.Boss;

    /// <summary>
    /// Compares with Id, not StageId: stage numbers may repeat between areas, and matching on them
    /// would mark stages of other areas as cleared.
    /// </summary>
    public bool isCleared
    {
        get
        {
            foreach (UserStageData cleared in UserData.instance.GetClearedStageList())
            {
                if (cleared.stageId == Id)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// With AreaId 2 and ReleaseStageId 4, the row of area 2 whose StageId is 4 decides: this stage
    /// stays locked until that row is cleared.
    /// </summary>
    public bool isLocked
    {
        get
        {
            // 0 means that the stage waits for no other stage.
            if (ReleaseStageId == 0)
            {
                return false;
            }

            // ReleaseStageId is a stage number within this area, not a stage Id.
            foreach (StageData stage in GetDataListByAreaId(AreaId))
            {
                if (stage.StageId == ReleaseStageId)
                {
                    return !stage.isCleared;
                }
            }

            // No row in the area has the required number, so the stage counts as open.
            return false;
        }
    }

    /// <summary>
    /// True once the stage is open and cleared and its rare characters and special attacks are all
    /// owned. Without such rewards, clearing it is enough.
    /// </summary>
    public bool isCompleted
    {
        get
        {
            if (isLocked || !isCleared)
            {
                return false;
            }

            List<ItemData> rare = GetRareRewardList();
            UserData user = UserData.instance;
            foreach (ItemData item in rare)
            {
                // The category is tested before ownership because UserData.HasItem answers false
                // for coins; a rare coin reward would otherwise keep the stage from ever being
                // completed.
                if (item.category == ItemData.Category.Character && !user.HasItem(item))
                {
                    return false;
                }
            }

            foreach (ItemData item in rare)
            {
                if (item.category == ItemData.Category.SpecialAttack && !user.HasItem(item))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Joins the name of the area and the stage number without a separator, so number 3 in an area
    /// named "Forest" gives "Forest3". The invariant culture keeps the number's form the same under
    /// every device setting.
    /// </summary>
    public string name => string.Concat(FirstAreaRow().name, StageId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public string jaName => string.Concat(FirstAreaRow().jaName, StageId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static List<StageData>? GetDataList()
    {
        return dataList;
    }

    public static StageData? GetDataById(int id)
    {
        foreach (StageData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// Unlike GetDataById, this gives an empty list rather than an exception when the table is not
    /// loaded. The list is new on each call, but its entries are the shared rows.
    /// </summary>
    public static List<StageData> GetDataListByAreaId(int areaId)
    {
        var result = new List<StageData>();
        if (dataList is null)
        {
            return result;
        }

        foreach (StageData row in dataList)
        {
            if (row.AreaId == areaId)
            {
                result.Add(row);
            }
        }

        return result;
    }

    public static int GetLastStageId()
    {
        return 30;
    }

    /// <summary>
    /// Has three entries in slot order, whatever the weights are; no draw takes place here.
    /// </summary>
    public List<ItemData> GetRewardList()
    {
        return new List<ItemData>
        {
            ItemData.GetItemData(ClearReward1Category, ClearReward1),
            ItemData.GetItemData(ClearReward2Category, ClearReward2),
            ItemData.GetItemData(ClearReward3Category, ClearReward3),
        };
    }

    public List<ItemData> GetRareRewardList()
    {
        return GetRewardList().Where(item => item.isRare).ToList();
    }

    /// <summary>
    /// Builds new enemy objects from the filled slots, keeping slot order. With slots 5, 0, 8, 0,
    /// 0, 0 the result has two entries, characters 5 and 8, each with the level of its own slot and
    /// the group of the stage.
    /// </summary>
    public List<EnemyData> GetEnemyDataList()
    {
        var result = new List<EnemyData>();
        (int slot, int level)[] slots =
        {
            (EnemySlot1, EnemyLv1), (EnemySlot2, EnemyLv2), (EnemySlot3, EnemyLv3),
            (EnemySlot4, EnemyLv4), (EnemySlot5, EnemyLv5), (EnemySlot6, EnemyLv6),
        };
        foreach ((int slot, int level) in slots)
        {
            if (slot > 0)
            {
                result.Add(new EnemyData { groupId = EnemyGroupId, characterId = slot, level = level });
            }
        }

        return result;
    }

    /// <summary>
    /// The name properties need just one row of the area, so the first is taken; an area without
    /// rows throws here instead of failing on the index.
    /// </summary>
    private AreaData FirstAreaRow()
    {
        List<AreaData> rows = AreaData.GetDataListByAreaId(AreaId);
        return rows.Count > 0 ? rows[0] : throw new InvalidOperationException("The stage " + Id + " lies in an area without rows.");
    }

    public StageData Clone()
    {
        return new StageData(this);
    }
}
