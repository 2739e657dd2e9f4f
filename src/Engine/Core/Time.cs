namespace Engine;

/// <summary>
/// Frame time of the running engine. Game time is the sum of frame times; the headless host steps
/// exactly 1/60 s a frame.
/// </summary>
public sealed class Time
{
    internal Time(IClock clock) => Clock = clock;

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of game time since the engine started (sum of frame times).</summary>
    public double GameTime { get; internal set; }

    /// <summary>Frames started since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The wall clock and the monotonic clock.</summary>
    public IClock Clock { get; internal set; }

    /// <summary>Time of the engine running on this thread.</summary>
    public static Time Current => Runtime.Current.Time;
}
