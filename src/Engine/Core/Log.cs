namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Diagnostic detail.</summary>
    Info,
    /// <summary>Something unexpected the engine recovered from.</summary>
    Warning,
    /// <summary>A failure.</summary>
    Error,
}

/// <summary>
/// The engine's log. Failures caught by the frame loop (a throwing callback, a forgotten task)
/// end up here rather than being lost; tests replace the sink to assert on them.
/// </summary>
public static class Log
{
    private static Action<LogLevel, string> s_sink = WriteToStandardError;

    /// <summary>Where log lines go; standard error unless replaced.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => s_sink;
        set => s_sink = value ?? WriteToStandardError;
    }

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception as an error, with what was being done when it was thrown.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        try
        {
            s_sink(level, message);
        }
        catch
        {
            // A broken sink must never take the frame loop down with it.
        }
    }

    private static void WriteToStandardError(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");
}
