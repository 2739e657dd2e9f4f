/*
 * Holds the rows of the area table and derives from them whether an area is cleared, completed or
 * locked. WarmUp must finish before Rows is read, since Rows throws while MasterDataLoader has no
 * table. Several rows may share one AreaId, so lookups by area return lists. Nothing about
 * progress is stored here: each read of isLocked goes to the rows of the area named by
 * ReleaseAreaId, whose cleared state comes in turn from StageData. Names are found through
 * AreaNameData.
 */
using Tamsel.Localize;

namespace Tamsel.Data;

public sealed class AreaData
{
    public const string dataName = "area";

    public static List<AreaData>? dataList
    {
        get => MasterDataLoader.GetTable<List<AreaData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<AreaData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<AreaObject, AreaData>(dataName, document => document.Areas);
    }

    public int Id { get; private set; }

    public int AreaId { get; private set; }

    public int ReleaseCondition { get; private set; }

    public int ReleaseAreaId { get; private set; }

    public AreaData()
    {
    }

    public AreaData(AreaData other)
    {
        Id = other.Id;
        AreaId = other.AreaId;
        ReleaseCondition = other.ReleaseCondition;
        ReleaseAreaId = other.ReleaseAreaId;
    }

    public bool isCleared
    {
        get
        {
            // Without a stage table the area counts as cleared. An empty stage list gives the same
            // answer, because the loop then finds no uncleared stage.
            if (StageData.dataList is null)
            {
                return true;
            }

            foreach (StageData stage in StageData.GetDataListByAreaId(AreaId))
            {
                if (!stage.isCleared)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool isCompleted
    {
        get
        {
            if (StageData.dataList is null)
            {
                return true;
            }

            foreach (StageData stage in StageData.GetDataListByAreaId(AreaId))
            {
                if (!stage.isCompleted)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool isLocked
    {
        get
        {
            // 0 means that no other area has to be cleared first.
            if (ReleaseAreaId == 0)
            {
                return false;
            }

            // One uncleared row of the required area is enough to lock this one; if no row has
            // that id, the loop is empty and the result is unlocked.
            foreach (AreaData row in GetDataListByAreaId(ReleaseAreaId))
            {
                if (!row.isCleared)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public string name => GetNameByAreaId(AreaId);

    public string jaName => LocalizedTextData.GetJa(RequireName(AreaId).AreaNameId);

    public static List<AreaData>? GetDataList()
    {
        return dataList;
    }

    public static List<AreaData> GetDataListByAreaId(int areaId)
    {
        var result = new List<AreaData>();
        // An unloaded table gives an empty list here, while GetAreaIdList throws, so callers
        // cannot tell it from an unknown area.
        if (dataList is null)
        {
            return result;
        }

        foreach (AreaData row in dataList)
        {
            if (row.AreaId == areaId)
            {
                result.Add(row);
            }
        }

        return result;
    }

    public static List<int> GetAreaIdList()
    {
        var result = new List<int>();
        foreach (AreaData row in Rows)
        {
            // Keeps only the first appearance, in table order: rows of areas 1, 1, 2 give 1, 2.
            if (!result.Contains(row.AreaId))
            {
                result.Add(row.AreaId);
            }
        }

        return result;
    }

    public static string GetNameByAreaId(int areaId)
    {
        return LocalizeUtil.GetLocalizedString(RequireName(areaId).AreaNameId ?? string.Empty);
    }

    public static bool IsNeedUnlockAnimation(int areaId)
    {
        foreach (AreaData row in GetDataListByAreaId(areaId))
        {
            if (row.isLocked)
            {
                return false;
            }
        }

        // Reached only when no row of the area is locked; the animation is then due until the user
        // data reports it as seen.
        return !UserData.instance.IsUnlockAreaSeen(areaId);
    }

    public string GetReleaseConditionMessage()
    {
        // Chosen by AreaId alone, not by ReleaseCondition, so an area without a case here has an
        // empty message.
        return AreaId switch
        {
            2 or 3 or 4 or 5 => LocalizeUtil.GetLocalizedString("release_condition_text_1"),
            6 => LocalizeUtil.GetLocalizedString("release_condition_text_2"),
            _ => string.Empty,
        };
    }

    private static AreaNameData RequireName(int areaId)
    {
        return AreaNameData.GetDataByAreaId(areaId) ?? throw new InvalidOperationException("The area " + areaId + " has no name row.");
    }

    public AreaData Clone()
    {
        return new AreaData(this);
    }
}
