/*
 * Finds the repository root once, climbing from the test binaries' folder to the first parent that
 * holds Tamsel.sln. Without one the static initialiser throws, so the first use of the class
 * fails.
 */
namespace Tamsel.Tests.View.Character;

internal static class RepoPaths
{
    /// <summary>The repository root: the folder above the tests that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tamsel.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Tamsel.sln not found above " + AppContext.BaseDirectory);
    }
}
