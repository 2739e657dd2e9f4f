using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's local position, scale and rotation.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the local x to <paramref name="endValue"/>, leaving y and z as they are at each step.</summary>
    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Make(transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration);

    /// <summary>Moves the local y to <paramref name="endValue"/>, leaving x and z as they are at each step.</summary>
    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Make(transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration);

    /// <summary>Moves the local position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.For(transform, new Tweener<Vector3>(transform.Runtime, () => transform.LocalPosition, p => transform.LocalPosition = p, default, endValue, duration, Vector3.Lerp, null));

    /// <summary>Scales uniformly (x, y and z) to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Scales to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.For(transform, new Tweener<Vector3>(transform.Runtime, () => transform.LocalScale, s => transform.LocalScale = s, default, endValue, duration, Vector3.Lerp, null));

    /// <summary>Scales x to <paramref name="endValue"/>, leaving y and z as they are at each step.</summary>
    public static Tweener<float> DOScaleX(this Transform transform, float endValue, float duration) =>
        Make(transform, () => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, endValue, duration);

    /// <summary>Scales y to <paramref name="endValue"/>, leaving x and z as they are at each step.</summary>
    public static Tweener<float> DOScaleY(this Transform transform, float endValue, float duration) =>
        Make(transform, () => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, endValue, duration);

    /// <summary>
    /// Rotates about z to <paramref name="endValue"/>.Z degrees (x and y are not used in 2D):
    /// the shortest way, or through the whole angle with <see cref="RotateMode.FastBeyond360"/>.
    /// </summary>
    public static Tweener<float> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.For(transform, new Tweener<float>(
            transform.Runtime,
            () => transform.LocalRotation,
            r => transform.LocalRotation = r,
            0f,
            endValue.Z,
            duration,
            Interpolation.Float,
            mode == RotateMode.Fast ? ShortestEnd : null));

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static PunchTweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.For(transform, new PunchTweener(transform.Runtime, () => transform.LocalPosition, p => transform.LocalPosition = p, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static PunchTweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.For(transform, new PunchTweener(transform.Runtime, () => transform.LocalScale, s => transform.LocalScale = s, punch, duration, vibrato, elasticity));

    private static Tweener<float> Make(Transform transform, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Tween.For(transform, new Tweener<float>(transform.Runtime, getter, setter, 0f, endValue, duration, Interpolation.Float, null));

    private static float ShortestEnd(float start, float end)
    {
        var delta = (end - start) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return start + delta;
    }
}
