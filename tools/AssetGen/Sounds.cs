/*
 * Leaves the job list and the writer untouched, as AddJobs has an empty body.
 */
namespace AssetGen;

internal static class Sounds
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
