namespace Engine.Tasks;

/// <summary>
/// Waits counted in frames and game time, for async code on the main thread; the factories mirror
/// <see cref="Task"/>. Frame waits are pooled <see cref="ValueTask"/>s: await each one once (use
/// <see cref="ValueTask.AsTask"/> to share one). They are checked in the Tasks phase of a frame,
/// and their continuations run there.
/// <para>
/// Cancellation: a wait whose token is cancelled ends at the next Tasks phase by throwing
/// <see cref="OperationCanceledException"/>, which <see cref="GameTaskExtensions.Forget(Task)"/>
/// ignores; <see cref="GameTaskExtensions.SuppressCancellationThrow(ValueTask)"/> turns it into a
/// flag. A token whose source was disposed without being cancelled cancels nothing.
/// </para>
/// </summary>
public static class GameTask
{
    /// <summary>Resumes in the Tasks phase of the next frame (never the current one).</summary>
    public static ValueTask NextFrame(CancellationToken cancellationToken = default) =>
        MainThreadScheduler.Current.WaitFrames(1, cancellationToken);

    /// <summary>Resumes in the Tasks phase <paramref name="frames"/> frames from now; 0 or less completes at once.</summary>
    public static ValueTask DelayFrames(int frames, CancellationToken cancellationToken = default)
    {
        if (frames <= 0)
        {
            return cancellationToken.IsCancellationRequested ? ValueTask.FromCanceled(cancellationToken) : ValueTask.CompletedTask;
        }

        return MainThreadScheduler.Current.WaitFrames(frames, cancellationToken);
    }

    /// <summary>Resumes once <paramref name="delay"/> of game time has passed; zero or less completes at once.</summary>
    public static ValueTask Delay(TimeSpan delay, CancellationToken cancellationToken = default) =>
        DelaySeconds(delay.TotalSeconds, cancellationToken);

    /// <summary>Resumes once <paramref name="millisecondsDelay"/> ms of game time have passed (as <see cref="Task.Delay(int)"/>).</summary>
    public static ValueTask Delay(int millisecondsDelay, CancellationToken cancellationToken = default) =>
        DelaySeconds(millisecondsDelay / 1000.0, cancellationToken);

    /// <summary>Resumes once <paramref name="seconds"/> of game time have passed; zero or less completes at once.</summary>
    public static ValueTask DelaySeconds(double seconds, CancellationToken cancellationToken = default)
    {
        if (seconds <= 0)
        {
            return cancellationToken.IsCancellationRequested ? ValueTask.FromCanceled(cancellationToken) : ValueTask.CompletedTask;
        }

        var scheduler = MainThreadScheduler.Current;
        return scheduler.WaitUntilGameTime(scheduler.Runtime.Time.GameTime + seconds, cancellationToken);
    }

    /// <summary>
    /// Resumes in the Tasks phase of the next frame in which <paramref name="scope"/>'s time runs
    /// (see <see cref="TimeScope"/>): while the scope is paused the wait holds.
    /// </summary>
    public static ValueTask NextFrame(GameObject scope, CancellationToken cancellationToken = default) =>
        DelayFrames(1, scope, cancellationToken);

    /// <summary>
    /// Resumes once <paramref name="frames"/> frames in which <paramref name="scope"/>'s time runs
    /// have passed; frames while the scope is paused (speed 0) do not count. 0 or less completes at once.
    /// </summary>
    public static ValueTask DelayFrames(int frames, GameObject scope, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (frames <= 0)
        {
            return cancellationToken.IsCancellationRequested ? ValueTask.FromCanceled(cancellationToken) : ValueTask.CompletedTask;
        }

        return MainThreadScheduler.Current.WaitScopedFrames(scope, frames, cancellationToken);
    }

    /// <summary>
    /// Resumes once <paramref name="seconds"/> of <paramref name="scope"/>'s time have passed: each
    /// frame counts its frame time times the scope's speed, so the delay holds while the scope is
    /// paused and runs slower or faster with it. Zero or less completes at once.
    /// </summary>
    public static ValueTask DelaySeconds(double seconds, GameObject scope, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (seconds <= 0)
        {
            return cancellationToken.IsCancellationRequested ? ValueTask.FromCanceled(cancellationToken) : ValueTask.CompletedTask;
        }

        return MainThreadScheduler.Current.WaitScopedTime(scope, seconds, cancellationToken);
    }

    /// <summary>Resumes once <paramref name="delay"/> of <paramref name="scope"/>'s time has passed, as <see cref="DelaySeconds(double, GameObject, CancellationToken)"/>.</summary>
    public static ValueTask Delay(TimeSpan delay, GameObject scope, CancellationToken cancellationToken = default) =>
        DelaySeconds(delay.TotalSeconds, scope, cancellationToken);

    /// <summary>Resumes once <paramref name="delay"/> has passed on the monotonic clock, whatever the frame times.</summary>
    public static ValueTask DelayRealtime(TimeSpan delay, CancellationToken cancellationToken = default)
    {
        if (delay <= TimeSpan.Zero)
        {
            return cancellationToken.IsCancellationRequested ? ValueTask.FromCanceled(cancellationToken) : ValueTask.CompletedTask;
        }

        return MainThreadScheduler.Current.WaitRealtime((long)Math.Ceiling(delay.TotalMilliseconds), cancellationToken);
    }

    /// <summary>
    /// Resumes when <paramref name="condition"/> is true. It is tested once per frame in the Tasks
    /// phase, first in the current frame's when called before that phase; a throwing condition
    /// fails the wait.
    /// </summary>
    public static ValueTask WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return MainThreadScheduler.Current.WaitCondition(condition, true, cancellationToken);
    }

    /// <summary>Resumes when <paramref name="condition"/> is false; tested as <see cref="WaitUntil"/>.</summary>
    public static ValueTask WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return MainThreadScheduler.Current.WaitCondition(condition, false, cancellationToken);
    }

    /// <summary>Completes when all tasks have completed (as <see cref="Task.WhenAll(Task[])"/>).</summary>
    public static Task WhenAll(params Task[] tasks) => Task.WhenAll(tasks);

    /// <summary>Completes with every result, in order, when all tasks have completed.</summary>
    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => Task.WhenAll(tasks);

    /// <summary>Completes when all waits have completed.</summary>
    public static Task WhenAll(params ValueTask[] tasks) => Task.WhenAll(ToTasks(tasks));

    /// <summary>
    /// Completes with the index of the first task to finish; a failure or cancellation of that
    /// first task is passed on. The others keep running.
    /// </summary>
    public static async Task<int> WhenAny(params Task[] tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        var first = await Task.WhenAny(tasks);
        await first;
        return Array.IndexOf(tasks, first);
    }

    /// <summary>The index of the first wait to finish, as <see cref="WhenAny(Task[])"/>.</summary>
    public static Task<int> WhenAny(params ValueTask[] tasks) => WhenAny(ToTasks(tasks));

    /// <summary>
    /// A cancellation source that cancels itself once <paramref name="timeout"/> of game time has
    /// passed (checked in the Tasks phase), and earlier when <paramref name="linkedToken"/> is
    /// cancelled. The caller owns and disposes it.
    /// </summary>
    public static CancellationTokenSource CreateTimeout(TimeSpan timeout, CancellationToken linkedToken = default)
    {
        var source = linkedToken.CanBeCanceled
            ? CancellationTokenSource.CreateLinkedTokenSource(linkedToken)
            : new CancellationTokenSource();
        var scheduler = MainThreadScheduler.Current;
        scheduler.AddTimeout(scheduler.Runtime.Time.GameTime + Math.Max(0, timeout.TotalSeconds), source);
        return source;
    }

    /// <summary>
    /// Ticks every <paramref name="period"/> of game time, the first tick one full period after this
    /// call; each element is the tick's number from 1. Ticks stay on the grid of this call's time
    /// (no drift). Cancellation ends the stream quietly.
    /// </summary>
    public static IAsyncEnumerable<int> Interval(TimeSpan period, CancellationToken cancellationToken = default)
    {
        if (period <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(period), "An interval needs a positive period.");
        }

        var scheduler = MainThreadScheduler.Current;
        return new IntervalTimer(scheduler, scheduler.Runtime.Time.GameTime, period.TotalSeconds, cancellationToken);
    }

    /// <summary>Continues on a thread-pool thread; pair it with <see cref="SwitchToMainThread"/>.</summary>
    public static ThreadPoolSwitchAwaitable SwitchToThreadPool()
    {
        MainThreadScheduler.RememberOrigin(MainThreadScheduler.Current);
        return default;
    }

    /// <summary>
    /// Continues on the main thread: at once when already there, else in the next Tasks phase of
    /// the engine the code came from.
    /// </summary>
    public static MainThreadSwitchAwaitable SwitchToMainThread() => new(MainThreadScheduler.Current);

    private static Task[] ToTasks(ValueTask[] tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        var result = new Task[tasks.Length];
        for (var i = 0; i < tasks.Length; i++)
        {
            result[i] = tasks[i].AsTask();
        }

        return result;
    }
}
