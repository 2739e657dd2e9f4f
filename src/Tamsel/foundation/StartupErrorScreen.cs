using Engine;

namespace Tamsel;

/// <summary>
/// What the player sees when start-up cannot complete, instead of an empty window: a short message
/// in both languages. The details go to the log, not to the screen.
/// </summary>
public sealed class StartupErrorScreen : Component
{
    public const string MESSAGE = "起動できませんでした。ゲームを再起動してください。\nThe game could not start. Please restart it.";

    public string message { get; private set; } = MESSAGE;

    public string reason { get; private set; } = string.Empty;

    public static StartupErrorScreen Show(Exception exception)
    {
        var screen = new GameObject("StartupError").AddComponent<StartupErrorScreen>();
        screen.reason = exception.GetType().Name;

        // The text element joins when the engine's UI text is available.
        return screen;
    }
}
