/*
 * Contributes no jobs: AddJobs returns with the list and writer untouched.
 */
namespace AssetGen;

internal static class UiKit
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
    }
}
