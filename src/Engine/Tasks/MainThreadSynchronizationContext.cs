/*
 * Routes work through the scheduler: Post hands it over and returns, while Send returns only once
 * the callback has run, whichever thread calls it.
 */
namespace Engine.Tasks;

/// <summary>The context awaits capture on the main thread; it hands posted work to the scheduler.</summary>
internal sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadScheduler _scheduler;

    public MainThreadSynchronizationContext(MainThreadScheduler scheduler) => _scheduler = scheduler;

    public override void Post(SendOrPostCallback d, object? state) => _scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Posting from the main thread and then waiting would block the thread that has to run the
        // callback, so it runs inline and its exceptions arrive unwrapped.
        if (_scheduler.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _scheduler.Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                finally
                {
                    // Set even after a throw, or the sending thread would wait for ever.
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}
