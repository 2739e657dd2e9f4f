namespace Tamsel.Desktop;

/// <summary>How the program runs the game.</summary>
public enum LaunchMode
{
    /// <summary>In a window, with sound and input.</summary>
    Window,
    /// <summary>Without a window, for a fixed number of frames.</summary>
    Headless,
}
