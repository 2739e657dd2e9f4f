using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>Awaiting it continues on the engine's main thread.</summary>
public readonly struct MainThreadSwitchAwaitable : ICriticalNotifyCompletion
{
    private static readonly SendOrPostCallback s_run = static state => ((Action)state!)();

    private readonly MainThreadScheduler _scheduler;

    internal MainThreadSwitchAwaitable(MainThreadScheduler scheduler) => _scheduler = scheduler;

    /// <summary>True on the main thread already.</summary>
    public bool IsCompleted => _scheduler.IsMainThread;

    /// <summary>The awaiter.</summary>
    public MainThreadSwitchAwaitable GetAwaiter() => this;

    /// <summary>Ends the await.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => _scheduler.Post(s_run, continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation) => _scheduler.Post(s_run, continuation);
}
