namespace Engine.Tweens;

/// <summary>A tween of one value through a getter and a setter.</summary>
/// <typeparam name="T">The type of the value.</typeparam>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly Func<T, T, T>? _resolveEnd;
    private readonly T _endValue;
    private T _start;
    private T _end;

    internal Tweener(
        Runtime runtime,
        Func<T>? getter,
        Action<T> setter,
        T start,
        T endValue,
        float duration,
        Func<T, T, float, T> interpolate,
        Func<T, T, T>? resolveEnd)
        : base(runtime, Ease.OutQuad)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        _resolveEnd = resolveEnd;
        _start = start;
        _endValue = endValue;
        _end = endValue;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The value the tween started from (read from the getter in its first frame).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at.</summary>
    public T EndValue => _end;

    private protected override void Startup()
    {
        if (_getter is not null)
        {
            _start = _getter();
        }

        _end = _resolveEnd is null ? _endValue : _resolveEnd(_start, _endValue);
    }

    private protected override void Apply(int previousLoop, int loop, double position)
    {
        var progress = Duration > 0 ? (float)(position / Duration) : 1f;
        var value = progress >= 1f ? _end
            : progress <= 0f ? _start
            : _interpolate(_start, _end, EaseCurve.Evaluate(Ease, progress));
        _setter(value);
    }
}
