namespace Tamsel.View;

/// <summary>
/// The music and effect-cache calls of the title flow, handed to the sound manager by the
/// composition root; unset, the screens run silent (headless tests).
/// </summary>
internal static class ScreenSounds
{
    public static Action<string>? playBgm { get; set; }

    public static Action<IReadOnlyList<string>>? cacheSe { get; set; }
}
