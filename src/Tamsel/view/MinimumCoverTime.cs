using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>
/// Keeps a transition's cover up at least 500 ms from the moment the screen became covered.
/// Measured on the monotonic clock, so a wall-clock change while covered neither freezes the
/// screen nor skips the wait; the wait is clamped to 0..500 ms.
/// </summary>
internal struct MinimumCoverTime
{
    public const int MINIMUM_MILLISECONDS = 500;

    private long _fadedAt;
    private bool _hasFaded;

    public void MarkFaded()
    {
        _fadedAt = Runtime.Current.Time.Clock.MonotonicMilliseconds;
        _hasFaded = true;
    }

    /// <summary>The whole milliseconds still to wait; 0 when the screen was never covered.</summary>
    public readonly int RemainingMilliseconds()
    {
        if (!_hasFaded)
        {
            return 0;
        }

        var elapsed = Runtime.Current.Time.Clock.MonotonicMilliseconds - _fadedAt;
        return (int)Math.Clamp(MINIMUM_MILLISECONDS - elapsed, 0, MINIMUM_MILLISECONDS);
    }

    public readonly Task WaitRemaining()
    {
        var remaining = RemainingMilliseconds();
        return remaining > 0 ? GameTask.Delay(remaining).AsTask() : Task.CompletedTask;
    }
}
