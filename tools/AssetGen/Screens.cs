namespace AssetGen;

internal static class Screens
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
