namespace Engine;

/// <summary>A clock that moves only when told to; the headless host advances it with every frame.</summary>
public sealed class ManualClock : IClock
{
    private long _monotonic;

    /// <summary>Creates a clock showing <paramref name="now"/>.</summary>
    public ManualClock(DateTime now) => Now = now;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <inheritdoc />
    public long MonotonicMilliseconds => Interlocked.Read(ref _monotonic);

    /// <summary>Moves both clocks forward.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        Interlocked.Add(ref _monotonic, (long)span.TotalMilliseconds);
    }
}
