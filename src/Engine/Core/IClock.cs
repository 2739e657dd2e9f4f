namespace Engine;

/// <summary>The wall clock and a monotonic clock; injectable so tests control time.</summary>
public interface IClock
{
    /// <summary>Local date and time, with milliseconds.</summary>
    DateTime Now { get; }

    /// <summary>Milliseconds on a clock that never jumps back (not affected by wall-clock changes).</summary>
    long MonotonicMilliseconds { get; }
}
