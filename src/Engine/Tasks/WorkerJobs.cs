namespace Engine.Tasks;

/// <summary>
/// File work run on worker threads whose results the main thread awaits. Counting it lets the
/// headless host finish it between frames, so a test that steps a fixed number of frames sees the
/// same result however busy the machine is; the window never waits.
/// </summary>
public static class WorkerJobs
{
    private static readonly object s_gate = new();
    private static int s_pending;

    /// <summary>Jobs started and not yet handed back.</summary>
    public static int Pending => Volatile.Read(ref s_pending);

    /// <summary>Runs <paramref name="work"/> on a worker thread; awaiting the task resumes on the caller's context.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var completion = new TaskCompletionSource<T>();
        Begin();
        ThreadPool.UnsafeQueueUserWorkItem(
            static state =>
            {
                var (job, source) = state;
                try
                {
                    // Completing first posts the awaiting continuation to the main thread, so the
                    // job counts as done only once its result is queued there.
                    source.TrySetResult(job());
                }
                catch (Exception exception)
                {
                    source.TrySetException(exception);
                }
                finally
                {
                    End();
                }
            },
            (work, completion),
            preferLocal: false);
        return completion.Task;
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread.</summary>
    public static Task Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Run(() =>
        {
            work();
            return true;
        });
    }

    /// <summary>Blocks until no job is pending, or <paramref name="timeout"/> has passed; true when idle.</summary>
    public static bool WaitForIdle(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (s_gate)
        {
            while (s_pending > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(s_gate, (int)Math.Min(left, int.MaxValue));
            }
        }

        return true;
    }

    private static void Begin()
    {
        lock (s_gate)
        {
            s_pending++;
        }
    }

    private static void End()
    {
        lock (s_gate)
        {
            s_pending--;
            Monitor.PulseAll(s_gate);
        }
    }
}
