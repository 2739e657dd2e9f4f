using Engine.Assets;
using Engine.Hosting;

namespace Engine.Text;

/// <summary>
/// The two fonts of the layouts, by role, read once per process from assets/fonts: the body font
/// (Mplus1-Bold) and the display font for headings and numbers (Mplus2-ExtraBold).
/// </summary>
public static class FontLibrary
{
    private const string BodyFile = "Mplus1-Bold.otf";
    private const string DisplayFile = "Mplus2-ExtraBold.otf";
    private static readonly Lazy<Font> s_body = new(() => Font.Load(Path.Combine(FontsFolder(), BodyFile)));
    private static readonly Lazy<Font> s_display = new(() => Font.Load(Path.Combine(FontsFolder(), DisplayFile)));

    /// <summary>The body font.</summary>
    public static Font Body => s_body.Value;

    /// <summary>The display font (headings, numbers, buttons).</summary>
    public static Font Display => s_display.Value;

    /// <summary>The font of a role.</summary>
    public static Font Get(FontRole role) => role == FontRole.Display ? Display : Body;

    /// <summary>
    /// The shared font when <paramref name="path"/> is one of the library's files, else null, so a
    /// font loaded through the asset catalogue and the library's are one atlas.
    /// </summary>
    internal static Font? Shared(string path)
    {
        string folder;
        try
        {
            folder = Path.GetFullPath(FontsFolder());
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }

        var full = Path.GetFullPath(path);
        if (string.Equals(full, Path.Combine(folder, BodyFile), StringComparison.Ordinal))
        {
            return Body;
        }

        return string.Equals(full, Path.Combine(folder, DisplayFile), StringComparison.Ordinal) ? Display : null;
    }

    /// <summary>
    /// The fonts folder: fonts/ of the assets folder of the engine running on this thread (its
    /// catalogue's, else its host options'), else of the assets folder beside the program.
    /// </summary>
    public static string FontsFolder()
    {
        var tried = new List<string>(3);
        var runtime = Runtime.CurrentOrNull;
        var candidates = new[]
        {
            runtime?.FindSystem<AssetCatalogue>()?.RootDirectory,
            runtime?.FindSystem<HostOptions>()?.AssetsDirectory,
            AssetCatalogue.FindDefaultRoot(),
        };
        foreach (var root in candidates)
        {
            if (root is null)
            {
                continue;
            }

            var folder = Path.Combine(root, "fonts");
            if (File.Exists(Path.Combine(folder, BodyFile)) && File.Exists(Path.Combine(folder, DisplayFile)))
            {
                return folder;
            }

            tried.Add(folder);
        }

        throw new DirectoryNotFoundException("No fonts folder with " + BodyFile + " and " + DisplayFile + " was found (looked in " + string.Join(", ", tried.Distinct()) + ").");
    }
}
