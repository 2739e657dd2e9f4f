namespace Engine.MonoGame;

/// <summary>How <see cref="WindowHost.Run"/> runs the engine in a window.</summary>
public sealed record WindowOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = string.Empty;

    /// <summary>Initial client width of the window (it is resizable).</summary>
    public int WindowWidth { get; init; } = 1280;

    /// <summary>Initial client height of the window.</summary>
    public int WindowHeight { get; init; } = 720;

    /// <summary>Frames to run before closing; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file the last frame is saved to (the render target, at the render resolution).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seed of the engine's random sources.</summary>
    public int Seed { get; init; }

    /// <summary>Longest frame time handed to the engine, in seconds, so a stall does not jump the game.</summary>
    public float MaxDeltaTime { get; init; } = 0.1f;

    /// <summary>A script that replaces input, takes screenshots and ends the run; null for a person at the window.</summary>
    public IWindowDriver? Driver { get; init; }

    /// <summary>Whether frames run as fast as possible (no vertical sync, no frame pacing), for measuring.</summary>
    public bool Uncapped { get; init; }
}
