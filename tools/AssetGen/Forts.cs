/*
 * Leaves the job list unchanged, since `AddJobs` has an empty body.
 */
namespace AssetGen;

internal static class Forts
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
