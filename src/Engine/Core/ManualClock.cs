namespace Engine;

/// <summary>A clock that moves only when told to; the headless host advances it with every frame.</summary>
public sealed class ManualClock : IClock
{
    // Kept in ticks: frame steps of 1/60 s are not whole milliseconds, and truncating each one
    // would make the monotonic clock fall behind the wall clock.
    private long _monotonicTicks;

    /// <summary>Creates a clock showing <paramref name="now"/>.</summary>
    public ManualClock(DateTime now) => Now = now;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <inheritdoc />
    public long MonotonicMilliseconds => Interlocked.Read(ref _monotonicTicks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Moves both clocks forward.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        Interlocked.Add(ref _monotonicTicks, span.Ticks);
    }
}
