using Engine.Text;

namespace Engine.Demo;

/// <summary>The fonts the demo draws its texts in: the repository's two, by role.</summary>
internal static class DemoFonts
{
    private static readonly Dictionary<FontRole, string> s_choice = new()
    {
        [FontRole.Body] = "fonts/Mplus1-Bold",
        [FontRole.Display] = "fonts/Mplus2-ExtraBold",
    };

    public static void Use(Runtime runtime) => FontLibrary.Of(runtime).Choose(s_choice);
}
