using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>Awaiting it continues on a thread-pool thread.</summary>
public readonly struct ThreadPoolSwitchAwaitable : ICriticalNotifyCompletion
{
    private static readonly Action<Action> s_run = static continuation => continuation();

    /// <summary>Always false: the continuation always moves.</summary>
    public bool IsCompleted => false;

    /// <summary>The awaiter.</summary>
    public ThreadPoolSwitchAwaitable GetAwaiter() => this;

    /// <summary>Ends the await.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => ThreadPool.QueueUserWorkItem(s_run, continuation, preferLocal: false);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation) => ThreadPool.UnsafeQueueUserWorkItem(s_run, continuation, preferLocal: false);
}
