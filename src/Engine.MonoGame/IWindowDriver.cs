namespace Engine.MonoGame;

/// <summary>
/// Drives a window run from a script instead of a person: it may replace each frame's input, ask
/// for the next drawn frame to be saved, and end the run. Tools and tests that play the real window
/// plug one in through <see cref="WindowOptions.Driver"/>; the shipped program has none.
/// </summary>
public interface IWindowDriver
{
    /// <summary>The input the next engine frame sees, given what the window read.</summary>
    InputState FilterInput(InputState fromWindow);

    /// <summary>A PNG file the next drawn frame is to be saved to, or null; read once per draw.</summary>
    string? PendingScreenshot { get; }

    /// <summary>Called after the frame asked for by <see cref="PendingScreenshot"/> has been saved to <paramref name="path"/>.</summary>
    void ScreenshotSaved(string path);

    /// <summary>Whether the run should end after this frame.</summary>
    bool IsFinished { get; }
}
