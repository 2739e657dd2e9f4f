/*
 * Holds the help table, whose rows carry a category, a type and a content id. WarmUp loads the
 * rows and stores them in the running game's table store under the list's type. GetDataList and
 * the category filter read dataList directly, so before loading they give null and an empty list
 * instead of throwing.
 */
namespace Tamsel.Data;

public sealed class HelpData
{
    public enum Category
    {
        Battle = 1,
        Home = 2,
        Stage = 3,
        Party = 4,
        PowerUp = 5,
        Menu = 6,
        Ability = 7,
    }

    public enum Type
    {
        None = 0,
        Title = 1,
        Subtitle = 2,
        Description = 3,
        Image = 4,
    }

    public const string dataName = "help";

    public static List<HelpData>? dataList
    {
        get => MasterDataLoader.GetTable<List<HelpData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<HelpData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<HelpObject, HelpData>(dataName, document => document.Helps);
    }

    public int Id { get; private set; }

    public int CategoryId { get; private set; }

    public int TypeId { get; private set; }

    public string? ContentId { get; private set; }

    public HelpData()
    {
    }

    public HelpData(HelpData other)
    {
        Id = other.Id;
        CategoryId = other.CategoryId;
        TypeId = other.TypeId;
        ContentId = other.ContentId;
    }

    /// <summary>
    /// A plain cast, so a number without a named member, such as 9, passes through without an
    /// exception.
    /// </summary>
    public Category category => (Category)CategoryId;

    public Type type => (Type)TypeId;

    /// <summary>
    /// Hands out the stored list itself, not a copy, so a change to the list reaches all its
    /// readers.
    /// </summary>
    public static List<HelpData>? GetDataList()
    {
        return dataList;
    }

    /// <summary>
    /// Matches come back in a new list in table order.
    /// </summary>
    public static List<HelpData> GetDataListByCategoryd(int category)
    {
        var result = new List<HelpData>();
        if (dataList is null)
        {
            return result;
        }

        foreach (HelpData row in dataList)
        {
            if (row.CategoryId == category)
            {
                result.Add(row);
            }
        }

        return result;
    }

    /// <summary>
    /// The ids stay 0, so type reads as None while category matches no named member.
    /// </summary>
    public static HelpData CreateEmpty()
    {
        return new HelpData { ContentId = string.Empty };
    }

    public HelpData Clone()
    {
        return new HelpData(this);
    }
}
