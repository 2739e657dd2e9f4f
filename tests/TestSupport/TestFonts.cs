using Engine;
using Engine.Text;

namespace TestSupport;

/// <summary>The repository's two fonts by role, for engines made without host options.</summary>
internal static class TestFonts
{
    public static readonly IReadOnlyDictionary<FontRole, string> Choice = new Dictionary<FontRole, string>
    {
        [FontRole.Body] = "fonts/Mplus1-Bold",
        [FontRole.Display] = "fonts/Mplus2-ExtraBold",
    };

    public static void Use(Runtime runtime) => FontLibrary.Of(runtime).Choose(Choice);
}
