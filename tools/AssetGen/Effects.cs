namespace AssetGen;

internal static class Effects
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
