/*
 * Links an area to the text id of its name, which AreaData localizes. WarmUp has to store the
 * table in MasterDataLoader before GetDataByAreaId is called, because that lookup reads Rows,
 * which throws while the table is absent. GetDataList returns null in that state instead.
 */
namespace Tamsel.Data;

public sealed class AreaNameData
{
    public const string dataName = "area_name";

    public static List<AreaNameData>? dataList
    {
        get => MasterDataLoader.GetTable<List<AreaNameData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<AreaNameData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<AreaNameObject, AreaNameData>(dataName, document => document.AreaNames);
    }

    public int Id { get; private set; }

    public int AreaId { get; private set; }

    public string? AreaNameId { get; private set; }

    public string? TimeId { get; private set; }

    public AreaNameData()
    {
    }

    public AreaNameData(AreaNameData other)
    {
        Id = other.Id;
        AreaId = other.AreaId;
        AreaNameId = other.AreaNameId;
        TimeId = other.TimeId;
    }

    public static List<AreaNameData>? GetDataList()
    {
        return dataList;
    }

    /// <summary>
    /// Returns the first match in table order; null means that the loaded table has no such area,
    /// which AreaData.RequireName turns into an exception.
    /// </summary>
    public static AreaNameData? GetDataByAreaId(int areaId)
    {
        foreach (AreaNameData row in Rows)
        {
            if (row.AreaId == areaId)
            {
                return row;
            }
        }

        return null;
    }

    public AreaNameData Clone()
    {
        return new AreaNameData(this);
    }
}
