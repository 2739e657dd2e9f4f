using Engine;

namespace Tamsel.Common;

/// <summary>
/// Waits counted in frames and game time for the foundation services, resumed on the main thread
/// in the frame's task phase. Stands in until the engine's task library is available; the calls
/// mirror it so the switch is mechanical.
/// </summary>
internal static class FrameWait
{
    public static Task NextFrame(CancellationToken ct = default) => Waiters.Of(Runtime.Current).Add(null, -1, ct);

    public static Task Delay(double seconds, CancellationToken ct = default)
    {
        var runtime = Runtime.Current;
        return Waiters.Of(runtime).Add(null, runtime.Time.GameTime + seconds, ct);
    }

    public static Task WaitUntil(Func<bool> condition, CancellationToken ct = default) =>
        Waiters.Of(Runtime.Current).Add(condition, -1, ct);

    /// <summary>A token cancelled once <paramref name="seconds"/> of game time have passed.</summary>
    public static CancellationTokenSource Timeout(double seconds)
    {
        var source = new CancellationTokenSource();
        Delay(seconds).ContinueWith(static (_, state) => ((CancellationTokenSource)state!).TryCancel(), source, TaskContinuationOptions.ExecuteSynchronously);
        return source;
    }

    /// <summary>Starts a task nobody awaits; a failure is logged rather than lost.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }

        task.ContinueWith(static t => Observe(t), TaskContinuationOptions.ExecuteSynchronously);
    }

    private static void Observe(Task task)
    {
        if (task.IsFaulted)
        {
            Log.Exception(task.Exception!.GetBaseException(), "Forgotten task");
        }
    }

    private static void TryCancel(this CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Disposed by its owner before the time was up: nothing left to cancel.
        }
    }

    private sealed class Waiters
    {
        private readonly Runtime _runtime;
        private readonly List<Waiter> _waiters = new();
        private readonly List<Waiter> _due = new();

        private Waiters(Runtime runtime)
        {
            _runtime = runtime;
            runtime.AddPhaseHandler(FramePhase.Tasks, Run);
        }

        public static Waiters Of(Runtime runtime) => runtime.GetSystem(static rt => new Waiters(rt));

        public Task Add(Func<bool>? condition, double dueAt, CancellationToken ct)
        {
            if (ct.IsCancellationRequested)
            {
                return Task.FromCanceled(ct);
            }

            var waiter = new Waiter(condition, dueAt, _runtime.Time.FrameCount, ct);
            _waiters.Add(waiter);
            return waiter.Completion.Task;
        }

        private void Run()
        {
            var frame = _runtime.Time.FrameCount;
            var now = _runtime.Time.GameTime;
            for (var i = 0; i < _waiters.Count; i++)
            {
                var waiter = _waiters[i];
                if (waiter.Token.IsCancellationRequested || waiter.IsDue(frame, now))
                {
                    _due.Add(waiter);
                    _waiters.RemoveAt(i--);
                }
            }

            // Continuations run inline and may add waiters; those wait for a later frame.
            for (var i = 0; i < _due.Count; i++)
            {
                var waiter = _due[i];
                if (waiter.Token.IsCancellationRequested)
                {
                    waiter.Completion.TrySetCanceled(waiter.Token);
                }
                else
                {
                    waiter.Completion.TrySetResult();
                }
            }

            _due.Clear();
        }
    }

    private sealed class Waiter
    {
        private readonly Func<bool>? _condition;
        private readonly double _dueAt;
        private readonly long _createdOnFrame;

        public Waiter(Func<bool>? condition, double dueAt, long createdOnFrame, CancellationToken token)
        {
            _condition = condition;
            _dueAt = dueAt;
            _createdOnFrame = createdOnFrame;
            Token = token;
        }

        public TaskCompletionSource Completion { get; } = new();

        public CancellationToken Token { get; }

        public bool IsDue(long frame, double now)
        {
            if (_condition is not null)
            {
                return _condition();
            }

            if (_dueAt >= 0)
            {
                return now + 1e-9 >= _dueAt;
            }

            return frame > _createdOnFrame;
        }
    }
}
