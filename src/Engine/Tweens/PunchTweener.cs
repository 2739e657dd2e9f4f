using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Shakes a vector away from its start in the punch direction and back, with a strength that falls
/// to zero over the tween, ending exactly at the start.
/// </summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _segments;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTweener(Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runtime, Ease.OutQuad)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        Duration = Math.Max(0f, duration);

        // Vibrato is swings per second; at least an out and a back.
        _segments = Math.Max(2, (int)(Math.Max(0, vibrato) * Duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Startup() => _start = _getter();

    private protected override void Apply(int previousLoop, int loop, double position)
    {
        var progress = Duration > 0 ? (float)(position / Duration) : 1f;
        _setter(_start + Offset(EaseCurve.Evaluate(Ease, progress)));
    }

    private Vector3 Offset(float t)
    {
        if (t >= 1f)
        {
            return Vector3.Zero;
        }

        var scaled = Math.Max(0f, t) * _segments;
        var index = (int)scaled;
        var fraction = scaled - index;
        var smooth = (1f - MathF.Cos(fraction * MathF.PI)) / 2f;
        return Vector3.Lerp(Peak(index - 1), Peak(index), smooth);
    }

    private Vector3 Peak(int index)
    {
        if (index < 0 || index >= _segments - 1)
        {
            return Vector3.Zero;
        }

        var strength = (_segments - index) / (float)_segments;
        var side = (index & 1) == 0 ? 1f : -_elasticity;
        return _punch * (strength * side);
    }
}
