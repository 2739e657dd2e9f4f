namespace TestSupport;

/// <summary>Paths that a data folder cannot live at; compiled into each test project.</summary>
public static class UnwritableFolders
{
    public enum Kind
    {
        IsAFile,
        BelowAFile,
        CannotBeWritten,
    }

    /// <summary>A path of <paramref name="kind"/> made inside the existing folder <paramref name="parent"/>.</summary>
    public static string Make(Kind kind, string parent)
    {
        return kind switch
        {
            Kind.IsAFile => MakeFile(Path.Combine(parent, "data")),
            Kind.BelowAFile => Path.Combine(MakeFile(Path.Combine(parent, "data")), "below"),
            _ => ReadOnlyFolder(Path.Combine(parent, "readonly")),
        };
    }

    private static string MakeFile(string path)
    {
        File.WriteAllText(path, "x");
        return path;
    }

    // A folder without write permission; where permissions do not bind this process (root), a
    // folder of the kernel's that nobody can create files in.
    private static string ReadOnlyFolder(string path)
    {
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsWindows())
        {
            return path;
        }

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllBytes(Path.Combine(path, "probe"), []);
        }
        catch (UnauthorizedAccessException)
        {
            return path;
        }

        return "/proc/self/fdinfo";
    }
}
