/*
 * Holds the home motion table, whose rows give a motion type with a weight and a duration. WarmUp
 * fetches the rows and publishes them as one list in the running game's table store. Readers get
 * that list from dataList, or null before it is loaded.
 */
namespace Tamsel.Data;

public sealed class HomeMotionData
{
    /// <summary>
    /// Numbering starts at 1, so a row built by the empty constructor has type 0, which is no named
    /// motion.
    /// </summary>
    public enum HomeMotionType
    {
        Wait = 1,
        GoRight = 2,
        GoLeft = 3,
        Appeal = 4,
        KnockBack = 5,
    }

    public const string dataName = "home_motion";

    public static List<HomeMotionData>? dataList
    {
        get => MasterDataLoader.GetTable<List<HomeMotionData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<HomeMotionData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<HomeMotionObject, HomeMotionData>(dataName, document => document.HomeMotions);
    }

    public HomeMotionType MotionType { get; private set; }

    public int Weight { get; private set; }

    public int Duration { get; private set; }

    public HomeMotionData()
    {
    }

    public HomeMotionData(HomeMotionData other)
    {
        MotionType = other.MotionType;
        Weight = other.Weight;
        Duration = other.Duration;
    }

    public HomeMotionData Clone()
    {
        return new HomeMotionData(this);
    }
}
