using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

namespace Engine.Tasks;

/// <summary>What a pooled wait waits for.</summary>
internal enum WaitKind
{
    Frame,
    GameTime,
    Realtime,
    Condition,
    ScopedFrames,
    ScopedTime,
}

/// <summary>
/// A pooled wait behind the frame-wait <see cref="ValueTask"/>s. It is completed by the scheduler in
/// the Tasks phase and runs its continuation inline there: posting it back to the context would push
/// it into the next frame and allocate. <see cref="GetResult"/> returns it to the pool.
/// </summary>
internal sealed class WaitPromise : IValueTaskSource
{
    private const int Pending = 0;
    private const int Succeeded = 1;
    private const int Canceled = 2;
    private const int Faulted = 3;

    private readonly MainThreadScheduler _owner;
    private ContinuationSlot _continuation;
    private short _version;
    private int _status;
    private Exception? _exception;
    private CancellationToken _cancellationToken;
    private WaitKind _kind;
    private long _targetFrame;
    private double _targetTime;
    private long _targetRealtime;
    private Func<bool>? _condition;
    private bool _awaitedValue;
    private GameObject? _scope;
    private long _countedFrame;
    private double _remaining;

    public WaitPromise(MainThreadScheduler owner) => _owner = owner;

    public void SetFrame(long targetFrame, CancellationToken cancellationToken)
    {
        _kind = WaitKind.Frame;
        _targetFrame = targetFrame;
        _cancellationToken = cancellationToken;
    }

    public void SetGameTime(double targetTime, CancellationToken cancellationToken)
    {
        _kind = WaitKind.GameTime;
        _targetTime = targetTime;
        _cancellationToken = cancellationToken;
    }

    public void SetRealtime(long targetMilliseconds, CancellationToken cancellationToken)
    {
        _kind = WaitKind.Realtime;
        _targetRealtime = targetMilliseconds;
        _cancellationToken = cancellationToken;
    }

    /// <summary>Waits for <paramref name="frames"/> frames, after <paramref name="startFrame"/>, in which <paramref name="scope"/>'s time runs.</summary>
    public void SetScopedFrames(GameObject scope, long startFrame, int frames, CancellationToken cancellationToken)
    {
        _kind = WaitKind.ScopedFrames;
        _scope = scope;
        _countedFrame = startFrame;
        _remaining = frames;
        _cancellationToken = cancellationToken;
    }

    /// <summary>Waits until <paramref name="seconds"/> of <paramref name="scope"/>'s time have passed after <paramref name="startFrame"/>.</summary>
    public void SetScopedTime(GameObject scope, long startFrame, double seconds, CancellationToken cancellationToken)
    {
        _kind = WaitKind.ScopedTime;
        _scope = scope;
        _countedFrame = startFrame;
        _remaining = seconds;
        _cancellationToken = cancellationToken;
    }

    public void SetCondition(Func<bool> condition, bool awaitedValue, CancellationToken cancellationToken)
    {
        _kind = WaitKind.Condition;
        _condition = condition;
        _awaitedValue = awaitedValue;
        _cancellationToken = cancellationToken;
    }

    public ValueTask AsValueTask() => new(this, _version);

    /// <summary>Completes the wait when it is due; true once it is finished.</summary>
    public bool Poll(long frame, double gameTime, long realtime, float deltaTime)
    {
        if (_cancellationToken.IsCancellationRequested)
        {
            Complete(Canceled, null);
            return true;
        }

        bool due;
        switch (_kind)
        {
            case WaitKind.Frame:
                due = frame >= _targetFrame;
                break;
            case WaitKind.GameTime:
                // Frame times are floats summed into a double: allow for their rounding so a
                // delay of k frames never takes k + 1.
                due = gameTime + 1e-6 >= _targetTime;
                break;
            case WaitKind.Realtime:
                due = realtime >= _targetRealtime;
                break;
            case WaitKind.ScopedFrames:
            case WaitKind.ScopedTime:
                // The frame the wait was taken in does not count, as for the unscoped waits.
                if (frame > _countedFrame)
                {
                    _countedFrame = frame;
                    var speed = TimeScope.SpeedOf(_scope!);
                    _remaining -= _kind == WaitKind.ScopedTime ? deltaTime * speed : speed > 0 ? 1 : 0;
                }

                due = _remaining <= 1e-6;
                break;
            default:
                try
                {
                    due = _condition!() == _awaitedValue;
                }
                catch (Exception exception)
                {
                    Complete(Faulted, exception);
                    return true;
                }

                break;
        }

        if (due)
        {
            Complete(Succeeded, null);
        }

        return due;
    }

    public ValueTaskSourceStatus GetStatus(short token)
    {
        Validate(token);
        return Volatile.Read(ref _status) switch
        {
            Pending => ValueTaskSourceStatus.Pending,
            Succeeded => ValueTaskSourceStatus.Succeeded,
            Canceled => ValueTaskSourceStatus.Canceled,
            _ => ValueTaskSourceStatus.Faulted,
        };
    }

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        Validate(token);
        _continuation.Register(continuation, state);
    }

    public void GetResult(short token)
    {
        Validate(token);
        var status = _status;
        var exception = _exception;
        var cancellationToken = _cancellationToken;
        if (status == Pending)
        {
            throw new InvalidOperationException("The wait has not finished.");
        }

        _version++;
        _continuation.Reset();
        _status = Pending;
        _exception = null;
        _condition = null;
        _scope = null;
        _cancellationToken = default;
        _owner.Return(this);

        if (status == Canceled)
        {
            throw new OperationCanceledException(cancellationToken);
        }

        if (status == Faulted)
        {
            ExceptionDispatchInfo.Throw(exception!);
        }
    }

    private void Complete(int status, Exception? exception)
    {
        _exception = exception;
        Volatile.Write(ref _status, status);
        _continuation.Signal();
    }

    private void Validate(short token)
    {
        if (token != _version)
        {
            throw new InvalidOperationException("A frame wait was awaited twice; await it once, or use AsTask() to share it.");
        }
    }
}
