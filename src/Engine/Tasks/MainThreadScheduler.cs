namespace Engine.Tasks;

/// <summary>
/// Runs an engine's main-thread continuations in <see cref="FramePhase.Tasks"/>: work posted to
/// <see cref="Runtime.MainThreadContext"/> (from any thread), then the game-time time-outs, then
/// the pending frame waits, delays and conditions. Work posted and waits started while the phase
/// runs belong to the next frame, so no continuation can run twice in one frame by accident.
/// </summary>
public sealed class MainThreadScheduler
{
    private static readonly AsyncLocal<MainThreadScheduler?> s_origin = new();
    private static MainThreadScheduler? s_lastInstalled;

    private readonly object _gate = new();
    private readonly Stack<WaitPromise> _pool = new();
    private readonly List<WaitPromise> _waits = new();
    private readonly List<WaitPromise> _addedWaits = new();
    private readonly List<Timeout> _timeouts = new();
    private readonly List<Timeout> _addedTimeouts = new();
    private List<PostedWork> _posted = new();
    private List<PostedWork> _draining = new();

    private MainThreadScheduler(Runtime runtime)
    {
        Runtime = runtime;
        Context = new MainThreadSynchronizationContext(this);
        runtime.MainThreadContext = Context;
        if (IsMainThread)
        {
            SynchronizationContext.SetSynchronizationContext(Context);
        }

        runtime.AddSystem(FrameSlot.MainThreadTasks, RunTasksPhase);
        s_lastInstalled = this;
    }

    /// <summary>The engine whose frames pump this scheduler.</summary>
    public Runtime Runtime { get; }

    /// <summary>The main-thread synchronization context (also <see cref="Runtime.MainThreadContext"/>).</summary>
    public SynchronizationContext Context { get; }

    /// <summary>Whether the calling thread is the engine's main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Runtime.MainThreadId;

    /// <summary>Frame waits, delays and conditions not finished yet.</summary>
    public int PendingWaitCount
    {
        get
        {
            lock (_gate)
            {
                return _waits.Count + _addedWaits.Count;
            }
        }
    }

    /// <summary>
    /// The scheduler for the calling code: the one a <see cref="GameTask.SwitchToThreadPool"/> in
    /// this async flow came from, else the engine of this thread, else the last one installed.
    /// </summary>
    public static MainThreadScheduler Current
    {
        get
        {
            // The flow's origin comes first: a pool thread may still name, as its current engine,
            // one that ran on it earlier.
            if (s_origin.Value is { } origin)
            {
                return origin;
            }

            var runtime = Runtime.CurrentOrNull;
            if (runtime is not null)
            {
                return Of(runtime);
            }

            return s_lastInstalled ?? throw new InvalidOperationException("No engine is running.");
        }
    }

    /// <summary>The scheduler of <paramref name="runtime"/>, installed on first use.</summary>
    public static MainThreadScheduler Of(Runtime runtime) => runtime.GetSystem(static rt => new MainThreadScheduler(rt));

    /// <summary>Queues <paramref name="callback"/> for the next Tasks phase; callable from any thread.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        lock (_gate)
        {
            _posted.Add(new PostedWork(callback, state));
        }
    }

    internal static void RememberOrigin(MainThreadScheduler scheduler) => s_origin.Value = scheduler;

    internal ValueTask WaitFrames(int frames, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetFrame(Runtime.Time.FrameCount + frames, cancellationToken);
        return Register(promise);
    }

    internal ValueTask WaitUntilGameTime(double time, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetGameTime(time, cancellationToken);
        return Register(promise);
    }

    internal ValueTask WaitRealtime(long milliseconds, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetRealtime(Runtime.Time.Clock.MonotonicMilliseconds + milliseconds, cancellationToken);
        return Register(promise);
    }

    internal ValueTask WaitScopedFrames(GameObject scope, int frames, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetScopedFrames(scope, Runtime.Time.FrameCount, frames, cancellationToken);
        return Register(promise);
    }

    internal ValueTask WaitScopedTime(GameObject scope, double seconds, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetScopedTime(scope, Runtime.Time.FrameCount, seconds, cancellationToken);
        return Register(promise);
    }

    internal ValueTask WaitCondition(Func<bool> condition, bool awaitedValue, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(cancellationToken);
        }

        var promise = Rent();
        promise.SetCondition(condition, awaitedValue, cancellationToken);
        return Register(promise);
    }

    internal void AddTimeout(double gameTime, CancellationTokenSource source)
    {
        lock (_gate)
        {
            _addedTimeouts.Add(new Timeout(gameTime, source));
        }
    }

    internal void Return(WaitPromise promise)
    {
        lock (_pool)
        {
            _pool.Push(promise);
        }
    }

    private WaitPromise Rent()
    {
        lock (_pool)
        {
            if (_pool.TryPop(out var promise))
            {
                return promise;
            }
        }

        return new WaitPromise(this);
    }

    private ValueTask Register(WaitPromise promise)
    {
        var task = promise.AsValueTask();
        lock (_gate)
        {
            _addedWaits.Add(promise);
        }

        return task;
    }

    private void RunTasksPhase()
    {
        lock (_gate)
        {
            (_posted, _draining) = (_draining, _posted);
        }

        for (var i = 0; i < _draining.Count; i++)
        {
            try
            {
                _draining[i].Callback(_draining[i].State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Main-thread continuation");
            }
        }

        _draining.Clear();

        var time = Runtime.Time;
        RunTimeouts(time.GameTime);
        PollWaits(time.FrameCount, time.GameTime, time.Clock.MonotonicMilliseconds, time.DeltaTime);
    }

    private void RunTimeouts(double gameTime)
    {
        lock (_gate)
        {
            _timeouts.AddRange(_addedTimeouts);
            _addedTimeouts.Clear();
        }

        var kept = 0;
        for (var i = 0; i < _timeouts.Count; i++)
        {
            var timeout = _timeouts[i];
            if (gameTime + 1e-6 < timeout.Due)
            {
                _timeouts[kept++] = timeout;
                continue;
            }

            try
            {
                timeout.Source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Disposed before it ran out: nobody listens any more.
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Time-out callback");
            }
        }

        _timeouts.RemoveRange(kept, _timeouts.Count - kept);
    }

    private void PollWaits(long frame, double gameTime, long realtime, float deltaTime)
    {
        lock (_gate)
        {
            _waits.AddRange(_addedWaits);
            _addedWaits.Clear();
        }

        // Continuations run inline from Poll; the waits they start land in _addedWaits and are
        // first polled next frame.
        var kept = 0;
        var count = _waits.Count;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            bool finished;
            try
            {
                finished = wait.Poll(frame, gameTime, realtime, deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Main-thread continuation");
                finished = true;
            }

            if (!finished)
            {
                _waits[kept++] = wait;
            }
        }

        _waits.RemoveRange(kept, count - kept);
    }

    private readonly record struct PostedWork(SendOrPostCallback Callback, object? State);

    private readonly record struct Timeout(double Due, CancellationTokenSource Source);
}
