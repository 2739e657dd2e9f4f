namespace AssetGen;

internal static class Backgrounds
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
