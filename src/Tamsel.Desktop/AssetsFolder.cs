namespace Tamsel.Desktop;

/// <summary>Where the program reads its assets from.</summary>
public static class AssetsFolder
{
    /// <summary>Name of the file that marks the repository's top folder.</summary>
    public const string RepositoryMarker = "Tamsel.sln";

    /// <summary>
    /// The assets folder beside the program (a published folder carries one); else, for a build
    /// run from the repository (`dotnet run`), the repository's; else the path beside the program,
    /// so the failure to load names the folder that was expected.
    /// </summary>
    public static string Find(string programFolder)
    {
        var beside = Path.Combine(programFolder, "assets");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(folder.FullName, RepositoryMarker)) && Directory.Exists(assets))
            {
                return assets;
            }
        }

        return beside;
    }
}
