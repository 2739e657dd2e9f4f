using System.Text;
using System.Text.RegularExpressions;

namespace AssetGen;

/// <summary>
/// The credits and copyright texts the game lists, made from the tracked CREDITS and NOTICE files:
/// the copyright text is NOTICE followed by every licence file NOTICE names. Both are written with
/// line feeds only and without trailing blanks, whatever the sources were saved with.
/// </summary>
internal static partial class Texts
{
    public const string CreditsAddress = "Texts/credits";
    public const string CopyrightAddress = "Texts/copyright";

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        string root = RepositoryRoot();
        jobs.Add(() => Write(writer, CreditsAddress, Normalise(File.ReadAllText(Path.Combine(root, "CREDITS")))));
        jobs.Add(() => Write(writer, CopyrightAddress, Copyright(root)));
    }

    /// <summary>NOTICE, then the text of each licence file it names, in the order it first names them.</summary>
    public static string Copyright(string root)
    {
        string notice = Normalise(File.ReadAllText(Path.Combine(root, "NOTICE")));
        var text = new StringBuilder(notice);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match match in LicencePath().Matches(notice))
        {
            string path = match.Groups[1].Value;
            if (!seen.Add(path))
            {
                continue;
            }

            text.Append('\n').Append(new string('-', 40)).Append('\n').Append(path).Append("\n\n");
            text.Append(Normalise(File.ReadAllText(Path.Combine(root, path))));
        }

        return text.ToString();
    }

    /// <summary>Line feeds only, no byte-order mark, no blanks at line ends, one final line feed.</summary>
    public static string Normalise(string text)
    {
        text = text.TrimStart('\uFEFF').Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = lines[i].TrimEnd();
        }

        return string.Join('\n', lines).Trim('\n') + "\n";
    }

    private static void Write(AssetWriter writer, string address, string text) =>
        writer.Write(address, ".txt", new UTF8Encoding(false).GetBytes(text), isAddress: true);

    // The sources sit in the repository, found from the generator's own folder so that a run into
    // any output folder reads the same files.
    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !(File.Exists(Path.Combine(dir, "NOTICE")) && File.Exists(Path.Combine(dir, "Tamsel.sln"))))
        {
            dir = Path.GetDirectoryName(dir);
        }

        return dir ?? throw new InvalidOperationException("The repository (NOTICE, Tamsel.sln) was not found above " + AppContext.BaseDirectory);
    }

    // A licence file is named in parentheses, as "(licenses/MIT.txt)".
    [GeneratedRegex(@"\(([A-Za-z0-9_./-]+\.txt)\)")]
    private static partial Regex LicencePath();
}
