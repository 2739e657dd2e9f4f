/*
 * Turns the engine's update stage into tasks that can be awaited. Delay, WaitWhile and WaitUntil
 * are loops over NextFrame, and each frame wait ends up as a Waiter that FrameWaits counts down in
 * Tick. Forget stands apart: it reports the failure of a task that is not awaited.
 */
using Engine;

namespace Tamsel.View;

// The waits the screen framework needs, in one place so that they all follow the same frame
// timing (the per-frame update stage).
internal static class ViewTasks
{
    public static Task NextFrame(CancellationToken cancellationToken = default) => Frames(1, cancellationToken);

    public static Task Frames(int count, CancellationToken cancellationToken = default)
        => FrameWaits.Of(Runtime.Current).Wait(count, cancellationToken);

    public static async Task Delay(int milliseconds, CancellationToken cancellationToken = default)
    {
        var runtime = Runtime.Current;
        var end = runtime.Time.GameTime + (milliseconds / 1000.0);
        // The body runs before the test, so even a delay of zero takes one frame. From game time
        // 2.0, a delay of 100 ms ends on the first frame at 2.1 or later; the small tolerance
        // absorbs rounding in the sum.
        do
        {
            await NextFrame(cancellationToken);
        }
        while (runtime.Time.GameTime < end - 1e-9);
    }

    public static async Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        // The condition is tested before any wait, so if it is false at the start the method
        // returns without using a frame, even with a cancelled token.
        while (condition())
        {
            await NextFrame(cancellationToken);
        }
    }

    public static async Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        while (!condition())
        {
            await NextFrame(cancellationToken);
        }
    }

    /// <summary>Starts a task nobody awaits; a failure is logged instead of lost.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }

        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Observe(Task task)
    {
        // A cancelled task is not faulted, so cancellation passes silently. The inner exception is
        // logged because Task.Exception wraps the real one in an AggregateException.
        if (task.IsFaulted && task.Exception is { } exception)
        {
            Log.Exception(exception.InnerException ?? exception, "Forgotten task");
        }
    }

    private sealed class FrameWaits
    {
        private List<Waiter> _waiting = new();
        private List<Waiter> _running = new();

        private FrameWaits(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.Update, Tick);

        public static FrameWaits Of(Runtime runtime) => runtime.GetSystem(static rt => new FrameWaits(rt));

        public Task Wait(int frames, CancellationToken cancellationToken)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                return Task.FromCanceled(cancellationToken);
            }

            // A count of zero or less is raised to 1, so a wait never completes before the next
            // tick.
            var waiter = new Waiter(Math.Max(frames, 1), cancellationToken);
            _waiting.Add(waiter);
            return waiter.Source.Task;
        }

        private void Tick()
        {
            // Waits that start while this frame's waits complete belong to the next frame.
            (_running, _waiting) = (_waiting, _running);
            for (var i = 0; i < _running.Count; i++)
            {
                var waiter = _running[i];
                if (waiter.CancellationToken.IsCancellationRequested)
                {
                    waiter.Source.TrySetCanceled(waiter.CancellationToken);
                }
                else if (--waiter.Remaining <= 0)
                {
                    waiter.Source.TrySetResult();
                }
                else
                {
                    // Kept for the next tick. A wait of 2 goes from 2 to 1 here, then reaches 0
                    // and completes on the second tick.
                    _waiting.Add(waiter);
                }
            }

            // The emptied list becomes the waiting list at the next swap, so it must hold no
            // finished waiters.
            _running.Clear();
        }
    }

    private sealed class Waiter(int frames, CancellationToken cancellationToken)
    {
        /// <summary>
        /// Without RunContinuationsAsynchronously, an awaiting method can resume inside
        /// TrySetResult and call Wait again while Tick is still looping.
        /// </summary>
        public readonly TaskCompletionSource Source = new();
        public readonly CancellationToken CancellationToken = cancellationToken;
        public int Remaining = frames;
    }
}
