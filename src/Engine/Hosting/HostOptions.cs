namespace Engine.Hosting;

/// <summary>
/// What the program asks of a host (headless or window). A host installs it as a system of its
/// engine, so subsystems such as storage can read <see cref="DataDirectory"/>.
/// </summary>
public sealed class HostOptions
{
    /// <summary>Seed of the engine's random sources.</summary>
    public int Seed { get; init; }

    /// <summary>Frames to run before the host stops; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The data folder chosen on the command line; null for the program's default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder assets are read from; null for the assets folder beside the program.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>
    /// The catalogue addresses of the layouts' fonts by role (such as "fonts/Body"); empty leaves
    /// the choice to the program (<see cref="Text.FontLibrary.Choose"/>).
    /// </summary>
    public IReadOnlyDictionary<Text.FontRole, string> Fonts { get; init; } = new Dictionary<Text.FontRole, string>();

    /// <summary>The window's title; window host only.</summary>
    public string WindowTitle { get; init; } = string.Empty;

    /// <summary>A PNG file to write the last frame to before stopping; window host only.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Screen width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Screen height in pixels.</summary>
    public int Height { get; init; } = 720;
}
