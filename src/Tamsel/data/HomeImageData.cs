/*
 * Holds the home image table, which gives background and foreground x positions with a stage id.
 * WarmUp loads the rows through MasterDataLoader and replaces the stored list once they have
 * passed its checks. Until then dataList is null.
 */
namespace Tamsel.Data;

public sealed class HomeImageData
{
    public const string dataName = "home_image";

    public static List<HomeImageData>? dataList
    {
        get => MasterDataLoader.GetTable<List<HomeImageData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<HomeImageData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<HomeImageObject, HomeImageData>(dataName, document => document.HomeImages);
    }

    public int Id { get; private set; }

    public int StageId { get; private set; }

    public int BackgroundXPosition { get; private set; }

    public int ForegroundXPosition { get; private set; }

    public HomeImageData()
    {
    }

    /// <summary>
    /// Clone relies on this copy, so a property added to the class must be copied here as well.
    /// </summary>
    public HomeImageData(HomeImageData other)
    {
        Id = other.Id;
        StageId = other.StageId;
        BackgroundXPosition = other.BackgroundXPosition;
        ForegroundXPosition = other.ForegroundXPosition;
    }

    public HomeImageData Clone()
    {
        return new HomeImageData(this);
    }
}
