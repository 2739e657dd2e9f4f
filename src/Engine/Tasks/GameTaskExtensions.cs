namespace Engine.Tasks;

/// <summary>Fire-and-forget and cancellation helpers for tasks.</summary>
public static class GameTaskExtensions
{
    private static readonly Action<Task> s_observe = Observe;

    /// <summary>
    /// Lets a task run without awaiting it: a failure is logged through <see cref="Log"/> instead of
    /// being lost; a cancellation is quiet.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }

        task.ContinueWith(s_observe, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Lets a wait run without awaiting it, as <see cref="Forget(Task)"/>.</summary>
    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully)
        {
            // Returns a pooled wait to its pool.
            task.GetAwaiter().GetResult();
            return;
        }

        task.AsTask().Forget();
    }

    /// <summary>Lets a wait with a result run without awaiting it, as <see cref="Forget(Task)"/>.</summary>
    public static void Forget<T>(this ValueTask<T> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            _ = task.GetAwaiter().GetResult();
            return;
        }

        task.AsTask().Forget();
    }

    /// <summary>Awaits the wait and answers true when it was cancelled, instead of throwing.</summary>
    public static CancellationSuppressedAwaitable SuppressCancellationThrow(this ValueTask task) => new(task);

    /// <summary>Awaits the task and answers true when it was cancelled, instead of throwing.</summary>
    public static CancellationSuppressedAwaitable SuppressCancellationThrow(this Task task) => new(new ValueTask(task));

    private static void Observe(Task task)
    {
        if (!task.IsFaulted)
        {
            return;
        }

        var exception = task.Exception!;
        var failure = exception.InnerExceptions.Count == 1 ? exception.InnerException! : exception;
        if (failure is OperationCanceledException)
        {
            return;
        }

        Log.Exception(failure, "A forgotten task failed");
    }
}
