/*
 * Serves local wall time from the system and monotonic time from Stopwatch.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>The machine's clocks.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>
    /// Zero point of MonotonicMilliseconds, set per instance, so readings from two instances are
    /// not comparable.
    /// </summary>
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public DateTime Now => DateTime.Now;

    /// <inheritdoc />
    public long MonotonicMilliseconds => (long)Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
}
