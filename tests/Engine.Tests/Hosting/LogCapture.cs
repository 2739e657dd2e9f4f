/*
 * Replaces the static log sink on construction, stores each message under a lock and puts the
 * former sink back on Dispose. Nested captures must therefore be disposed in reverse order. The
 * collection keeps tests that share the sink from running in parallel.
 */
using Engine;

namespace Engine.Tests.Hosting;

/// <summary>Collects the engine log while a test runs; tests that use it share one non-parallel collection.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        };
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, so a caller can enumerate it while other threads go on logging.
                return _lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => Log.Sink = _previous;
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Engine log";
}
