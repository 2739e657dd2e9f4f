/*
 * Yields tick numbers from 1, tick n falling due at start + n × period in game time. MoveNextAsync
 * asks the scheduler for a wait until the next due time; Take then consumes that wait and advances
 * Current, either at once or through OnWaitFinished when the wait ends later. The enumerator is
 * itself the source behind the pending step and reuses its fields, so finish awaiting one step
 * before requesting the next.
 */
using System.Threading.Tasks.Sources;

namespace Engine.Tasks;

/// <summary>
/// The stream behind <see cref="GameTask.Interval"/>. Written by hand rather than as an async
/// iterator: a compiler-made iterator posts every tick to the captured context, which would
/// deliver it a frame late.
/// </summary>
internal sealed class IntervalTimer : IAsyncEnumerable<int>
{
    private readonly MainThreadScheduler _scheduler;
    private readonly double _start;
    private readonly double _period;
    private readonly CancellationToken _cancellationToken;

    public IntervalTimer(MainThreadScheduler scheduler, double start, double period, CancellationToken cancellationToken)
    {
        _scheduler = scheduler;
        _start = start;
        _period = period;
        _cancellationToken = cancellationToken;
    }

    public IAsyncEnumerator<int> GetAsyncEnumerator(CancellationToken cancellationToken = default) =>
        new Enumerator(this, cancellationToken);

    private sealed class Enumerator : IAsyncEnumerator<int>, IValueTaskSource<bool>
    {
        private readonly IntervalTimer _timer;
        private readonly CancellationTokenSource? _linked;
        private readonly CancellationToken _token;
        private readonly Action _onWaitFinished;
        private ValueTask _wait;
        private ContinuationSlot _continuation;
        private short _version;
        private bool _result;
        private bool _finished;

        public Enumerator(IntervalTimer timer, CancellationToken enumeratorToken)
        {
            _timer = timer;
            if (enumeratorToken.CanBeCanceled && timer._cancellationToken.CanBeCanceled)
            {
                // Linking is needed only when both tokens can cancel; otherwise the one that can
                // is used directly and there is nothing to dispose.
                _linked = CancellationTokenSource.CreateLinkedTokenSource(timer._cancellationToken, enumeratorToken);
                _token = _linked.Token;
            }
            else
            {
                _token = enumeratorToken.CanBeCanceled ? enumeratorToken : timer._cancellationToken;
            }

            _onWaitFinished = OnWaitFinished;
        }

        public int Current { get; private set; }

        public ValueTask<bool> MoveNextAsync()
        {
            if (_finished)
            {
                return new ValueTask<bool>(false);
            }

            // Clears the previous step's signal, without which the new step would look finished
            // already and hand out the old result.
            _continuation.Reset();
            // Counted from the start, so lateness never adds up: start 10, period 0.5 and Current
            // 2 give 10 + 3 × 0.5 = 11.5. A slow consumer gets overdue ticks in turn, none
            // skipped.
            _wait = _timer._scheduler.WaitUntilGameTime(_timer._start + (Current + 1) * _timer._period, _token);
            if (_wait.IsCompleted)
            {
                return new ValueTask<bool>(Take());
            }

            var task = new ValueTask<bool>(this, _version);
            _wait.GetAwaiter().UnsafeOnCompleted(_onWaitFinished);
            return task;
        }

        public ValueTask DisposeAsync()
        {
            _finished = true;
            _linked?.Dispose();
            return ValueTask.CompletedTask;
        }

        public bool GetResult(short token)
        {
            Validate(token);
            // Retires this step's token, so awaiting the same step again fails in Validate.
            _version++;
            return _result;
        }

        public ValueTaskSourceStatus GetStatus(short token)
        {
            Validate(token);
            // A cancelled step also reports success, since its result is simply false.
            return _continuation.IsSignalled ? ValueTaskSourceStatus.Succeeded : ValueTaskSourceStatus.Pending;
        }

        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
        {
            Validate(token);
            // The flags are ignored: the continuation runs inline in whoever signals, not through
            // a captured context.
            _continuation.Register(continuation, state);
        }

        private bool Take()
        {
            try
            {
                // Throws on cancellation before Current moves, leaving it at the last delivered
                // tick.
                _wait.GetAwaiter().GetResult();
                Current++;
                return true;
            }
            catch (OperationCanceledException)
            {
                // Cancellation ends the stream; it is not an error.
                _finished = true;
                return false;
            }
        }

        private void OnWaitFinished()
        {
            // Stored before signalling, because Signal can run the consumer inline, which reads
            // the result and may request the next step before Signal returns.
            _result = Take();
            _continuation.Signal();
        }

        private void Validate(short token)
        {
            if (token != _version)
            {
                throw new InvalidOperationException("An interval step was awaited twice.");
            }
        }
    }
}
