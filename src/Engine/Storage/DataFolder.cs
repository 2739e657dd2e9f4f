namespace Engine.Storage;

/// <summary>
/// The folder that holds everything the game writes: save files, settings, logs.
/// </summary>
public sealed class DataFolder
{
    private DataFolder(string path)
    {
        Path = path;
    }

    /// <summary>Absolute path of the folder. It may not exist yet; writers create it.</summary>
    public string Path { get; }

    /// <summary>The data folder at <paramref name="path"/>, made absolute.</summary>
    public static DataFolder Resolve(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return new DataFolder(System.IO.Path.GetFullPath(path));
    }

    /// <summary>
    /// Resolves the data folder: an explicit path (the program's --data-dir) wins; otherwise
    /// $XDG_DATA_HOME/<paramref name="appFolderName"/>, or ~/.local/share/<paramref name="appFolderName"/>
    /// when XDG_DATA_HOME is unset or not absolute.
    /// </summary>
    public static DataFolder Resolve(string? overridePath, string appFolderName)
    {
        return Resolve(overridePath, appFolderName, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>Resolves the folder with the given environment lookup and home folder (for tests).</summary>
    public static DataFolder Resolve(string? overridePath, string appFolderName, Func<string, string?> getEnvironmentVariable, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return new DataFolder(System.IO.Path.GetFullPath(overridePath));
        }

        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);

        // The XDG base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = getEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(homeFolder, ".local", "share");
        return new DataFolder(System.IO.Path.Combine(dataHome, appFolderName));
    }

    /// <summary>Creates the folder when it does not exist.</summary>
    public void EnsureExists()
    {
        Directory.CreateDirectory(Path);
    }

    /// <summary>The path of a file or folder inside the data folder.</summary>
    public string GetPath(string relativePath)
    {
        return System.IO.Path.Combine(Path, relativePath);
    }
}
