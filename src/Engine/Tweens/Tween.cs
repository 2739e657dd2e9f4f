using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// A running change of a value over game time, advanced in <see cref="FramePhase.Tweens"/> with the
/// frame's delta time. A tween starts on creation: it reads its start value in its first frame
/// (after its delay), and a tween created before the Tweens phase advances in that same frame.
/// It ends by running out (<see cref="IsComplete"/>, <c>OnComplete</c> fires), by
/// <see cref="Complete"/>, or by <see cref="Kill"/> and a destroyed link (<see cref="IsKilled"/>,
/// nothing fires). Awaiting a tween resumes when it ends either way.
/// Two tweens on one property both run; the later-created one writes last each frame.
/// Tweens belong to the main thread.
/// </summary>
public abstract class Tween
{
    private List<Action>? _continuations;
    private GameObject? _link;
    private GameObject? _scope;
    private GameObject? _childScope;
    private Action? _onComplete;
    private Action? _onUpdate;
    private double _time;
    private int _appliedLoop = -1;
    private double _appliedPosition = double.NaN;
    private bool _endReached;

    private protected Tween(Runtime runtime, Ease ease)
    {
        Runtime = runtime;
        Ease = ease;
        TweenRunner.Of(runtime).Add(this);
    }

    /// <summary>The engine whose frames advance this tween.</summary>
    public Runtime Runtime { get; }

    /// <summary>Seconds one round takes (without delay and loops).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How a new round starts.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The easing curve of one round.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>True once the tween ran to its end or was completed.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed (or its linked object destroyed) before its end.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds since the tween was created, its delay included.</summary>
    public double Elapsed => _time;

    /// <summary>The sequence that plays this tween, or null for a tween of its own.</summary>
    public Sequence? Parent { get; internal set; }

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// The object whose time scope sets this tween's pace: the one given, else the linked object,
    /// else (for a sequence) that of its first tween that has one.
    /// </summary>
    internal GameObject? ScopeObject
    {
        get => _scope ?? _link ?? _childScope;
        set => _scope = value;
    }

    /// <summary>Runs in game time whatever the scopes say.</summary>
    internal bool IgnoresTimeScope { get; set; }

    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>A tween of a float property from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolation.Float);

    /// <summary>A tween of a Vector2 property (anchored position, size) to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector2.Lerp);

    /// <summary>A tween of a Vector3 property to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector3.Lerp);

    /// <summary>A tween of a Vector4 property (for instance colour channels) to <paramref name="endValue"/>; unclamped.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector4.Lerp);

    /// <summary>A tween of a colour property to <paramref name="endValue"/>, channel by channel; unclamped (clamped when drawn).</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, Color.Lerp);

    /// <summary>A tween of any property, with the interpolation between two values (progress may leave 0..1).</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        return new Tweener<T>(Runtime.Current, getter, setter, default!, endValue, duration, interpolate, null);
    }

    /// <summary>A tween of a plain value from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onStep"/> with every step.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return new Tweener<float>(Runtime.Current, null, onStep, from, to, duration, Interpolation.Float, null);
    }

    /// <summary>An empty sequence, to fill with Append, Join, Insert and friends before its first frame.</summary>
    public static Sequence Sequence() => new(Runtime.Current);

    /// <summary>
    /// Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end as
    /// <see cref="Complete"/> does. Awaiters resume; <c>OnComplete</c> does not fire on a plain kill.
    /// A tween inside a sequence is controlled by its sequence and ignores this.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
            return;
        }

        if (Parent is null)
        {
            Finish(completed: false);
        }
    }

    /// <summary>
    /// Jumps to the end (of the first round for an endless loop), fires the callbacks passed on the
    /// way and <c>OnComplete</c>, and resumes awaiters. Ignored inside a sequence.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }

        try
        {
            _time = Loops < 0 ? Delay + (double)Duration : TotalDuration;
            Goto(_time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Tween");
        }

        Finish(completed: true);
    }

    /// <summary>Lets <c>await tween</c> resume when the tween ends (completed or killed).</summary>
    public TweenAwaiter GetAwaiter() => new(this);

    /// <summary>
    /// A task that completes when the tween ends (completed or killed). Cancelling
    /// <paramref name="cancellationToken"/> kills the tween and cancels the task.
    /// </summary>
    public Task AwaitCompletion(CancellationToken cancellationToken = default)
    {
        if (!IsActive)
        {
            return Task.CompletedTask;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            Kill();
            return Task.FromCanceled(cancellationToken);
        }

        var completion = new TaskCompletionSource();
        var registration = default(CancellationTokenRegistration);
        if (cancellationToken.CanBeCanceled)
        {
            registration = cancellationToken.Register(() =>
            {
                if (completion.TrySetCanceled(cancellationToken))
                {
                    Kill();
                }
            });
        }

        AddContinuation(() =>
        {
            registration.Dispose();
            completion.TrySetResult();
        });
        return completion.Task;
    }

    internal void LinkTo(GameObject target) => _link = target;

    /// <summary>Makes <paramref name="tween"/>, made for <paramref name="target"/>, keep to the target's time scope.</summary>
    internal static T For<T>(Component target, T tween)
        where T : Tween
    {
        tween._scope ??= target.GameObject;
        return tween;
    }

    /// <summary>Lets a sequence keep to the scope of the first tween it takes in that has one.</summary>
    internal void AdoptScopeOf(Tween child) => _childScope ??= child.ScopeObject;

    /// <summary>The pace of this tween this frame: 0 while its scope is paused.</summary>
    internal float ScopeSpeed()
    {
        var scope = ScopeObject;
        return scope is null || IgnoresTimeScope ? 1f : TimeScope.SpeedOf(scope);
    }

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void AddContinuation(Action continuation)
    {
        if (!IsActive)
        {
            continuation();
            return;
        }

        (_continuations ??= new List<Action>(1)).Add(continuation);
    }

    /// <summary>
    /// Moves a tween of its own on by <paramref name="deltaTime"/>; false once it has ended. A
    /// <paramref name="paused"/> tween only notices a destroyed link.
    /// </summary>
    internal bool Advance(float deltaTime, bool paused = false)
    {
        if (!IsActive)
        {
            return false;
        }

        if (_link is not null && !EngineObject.IsAlive(_link))
        {
            Finish(completed: false);
            return false;
        }

        if (paused)
        {
            return true;
        }

        try
        {
            _time += deltaTime;

            // Frame times are floats: a 0.2 s tween must end in its 12th frame of 1/60 s, not the 13th.
            if (_time + 1e-6 >= TotalDuration)
            {
                _time = TotalDuration;
            }

            Goto(_time);
        }
        catch (Exception exception)
        {
            // A throwing setter would throw every frame: stop the tween after the first report.
            Log.Exception(exception, "Tween");
            Finish(completed: false);
            return false;
        }

        if (_time >= TotalDuration)
        {
            Finish(completed: true);
            return false;
        }

        return IsActive;
    }

    /// <summary>Puts a tween of a sequence at <paramref name="time"/> of its own timeline.</summary>
    internal void GotoInSequence(double time)
    {
        var total = TotalDuration;
        if (time > total)
        {
            time = total;
        }

        Goto(time);
        var reached = HasStarted && time >= total;
        if (reached && !_endReached)
        {
            _endReached = true;
            InvokeOnComplete();
        }
        else if (!reached)
        {
            _endReached = false;
        }
    }

    /// <summary>Ends a tween of a sequence together with its sequence.</summary>
    internal void FinishWithSequence(bool completed)
    {
        if (!IsActive)
        {
            return;
        }

        if (completed)
        {
            IsComplete = true;
        }
        else
        {
            IsKilled = true;
        }

        OnFinished(completed);
        WakeAwaiters();
    }

    /// <summary>Reads the start values; runs once, when the tween first moves after its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state <paramref name="position"/> seconds into round <paramref name="loop"/> (already mirrored for a backward round).</summary>
    private protected abstract void Apply(int previousLoop, int loop, double position);

    private protected virtual void OnFinished(bool completed)
    {
    }

    private void Goto(double time)
    {
        var elapsed = time - Delay;
        if (elapsed < 0)
        {
            if (!HasStarted)
            {
                return;
            }

            elapsed = 0;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }

        int loop;
        double local;
        if (Duration <= 0)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            local = 0;
        }
        else if (Loops >= 0 && elapsed >= (double)Duration * Loops)
        {
            loop = Math.Max(0, Loops - 1);
            local = Duration;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue, Math.Floor(elapsed / Duration));
            local = elapsed - (double)loop * Duration;
        }

        var position = Duration <= 0
            ? 0
            : LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;
        if (loop == _appliedLoop && position.Equals(_appliedPosition))
        {
            return;
        }

        var previousLoop = _appliedLoop;
        _appliedLoop = loop;
        _appliedPosition = position;
        Apply(previousLoop, loop, position);
        _onUpdate?.Invoke();
    }

    private void Finish(bool completed)
    {
        if (!IsActive)
        {
            return;
        }

        if (completed)
        {
            IsComplete = true;
            InvokeOnComplete();
        }
        else
        {
            IsKilled = true;
        }

        OnFinished(completed);
        WakeAwaiters();
    }

    private void InvokeOnComplete()
    {
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Tween OnComplete");
        }
    }

    private void WakeAwaiters()
    {
        var continuations = _continuations;
        if (continuations is null)
        {
            return;
        }

        _continuations = null;
        for (var i = 0; i < continuations.Count; i++)
        {
            try
            {
                continuations[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Tween awaiter");
            }
        }
    }
}
