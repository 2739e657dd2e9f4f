using Engine.Text;

namespace Engine.DrawBench;

/// <summary>The fonts the bench scenes draw their texts in: the repository's two, by role.</summary>
internal static class BenchFonts
{
    private static readonly Dictionary<FontRole, string> s_choice = new()
    {
        [FontRole.Body] = "fonts/Mplus1-Bold",
        [FontRole.Display] = "fonts/Mplus2-ExtraBold",
    };

    public static void Use(Runtime runtime) => FontLibrary.Of(runtime).Choose(s_choice);
}
