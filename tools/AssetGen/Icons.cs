/*
 * Shares the AddJobs signature of the art classes and queues no work.
 */
namespace AssetGen;

internal static class Icons
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
