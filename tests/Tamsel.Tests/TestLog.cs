using Engine;

namespace Tamsel.Tests;

/// <summary>
/// The engine's log for game tests running side by side. The engine has one sink per process, so
/// a test must not replace it; <see cref="Capture"/> instead hands the test the lines written by
/// its own code and by everything that code awaits or runs frames of (its async flow). Lines of
/// code with no test behind it go to the sink that was there before.
/// </summary>
internal static class TestLog
{
    private static readonly AsyncLocal<Capturing?> s_current = new();
    private static readonly object s_gate = new();
    private static readonly Action<LogLevel, string> s_route = Route;
    private static Action<LogLevel, string>? s_fallback;

    /// <summary>Sends this test's log lines to <paramref name="sink"/>, one at a time, until disposed.</summary>
    /// <remarks>Not async, so the capture stays with the caller's flow.</remarks>
    public static IDisposable Capture(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (s_gate)
        {
            // The program's own runs put their sink in and take it out again; the router comes back with them.
            if (!ReferenceEquals(Log.Sink, s_route))
            {
                s_fallback = Log.Sink;
                Log.Sink = s_route;
            }
        }

        var capturing = new Capturing(sink, s_current.Value);
        s_current.Value = capturing;
        return capturing;
    }

    private static void Route(LogLevel level, string message)
    {
        if (s_current.Value is { } capturing)
        {
            capturing.Write(level, message);
        }
        else
        {
            s_fallback?.Invoke(level, message);
        }
    }

    private sealed class Capturing(Action<LogLevel, string> sink, Capturing? previous) : IDisposable
    {
        private readonly object _gate = new();
        private bool _disposed;

        public void Write(LogLevel level, string message)
        {
            // The game's forgotten tasks report from worker threads while the frame loop logs too.
            lock (_gate)
            {
                if (!_disposed)
                {
                    sink(level, message);
                }
            }
        }

        public void Dispose()
        {
            lock (_gate)
            {
                _disposed = true;
            }

            s_current.Value = previous;
        }
    }
}
