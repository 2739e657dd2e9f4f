namespace AssetGen;

internal static class Specials
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
