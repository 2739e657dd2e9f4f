using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>
/// Awaits a task and answers true when it was cancelled instead of throwing; other failures are
/// still thrown. Made by <see cref="GameTaskExtensions.SuppressCancellationThrow(ValueTask)"/>.
/// </summary>
public readonly struct CancellationSuppressedAwaitable : ICriticalNotifyCompletion
{
    private readonly ValueTask _task;

    internal CancellationSuppressedAwaitable(ValueTask task) => _task = task;

    /// <summary>Whether the task has finished.</summary>
    public bool IsCompleted => _task.IsCompleted;

    /// <summary>The awaiter.</summary>
    public CancellationSuppressedAwaitable GetAwaiter() => this;

    /// <summary>True when the task was cancelled.</summary>
    public bool GetResult()
    {
        try
        {
            _task.GetAwaiter().GetResult();
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => _task.GetAwaiter().OnCompleted(continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation) => _task.GetAwaiter().UnsafeOnCompleted(continuation);
}
