/*
 * Scales a transform frame by frame: ScaleTo adds up frame times, turns them into progress from 0
 * to 1, and lets Evaluate bend that progress before interpolating from the starting scale.
 */
using System.Numerics;
using Engine;

namespace Tamsel.View;

// Frame-stepped tweens of the framework's own animations (popup scale-in).
internal static class ViewAnimations
{
    public enum Ease
    {
        Linear,
        OutBack,
        OutSine,
        InSine,
        OutQuad,
    }

    public static async Task ScaleTo(Transform transform, Vector3 to, float duration, Ease ease, CancellationToken cancellationToken)
    {
        var from = transform.LocalScale;
        var time = Runtime.Current.Time;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            await ViewTasks.NextFrame(cancellationToken);
            elapsed += time.DeltaTime;
            var t = Math.Min(elapsed / duration, 1f);
            transform.LocalScale = Vector3.Lerp(from, to, Evaluate(ease, t));
        }

        // Lands exactly on the target, and is the only step that runs when the duration is zero or
        // less.
        transform.LocalScale = to;
    }

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            // Overshoots before settling: t = 0 gives 0, t = 0.5 gives about 1.088, and t = 1
            // gives 1.
            case Ease.OutBack:
                const float c1 = 1.70158f;
                const float c3 = c1 + 1f;
                var u = t - 1f;
                return 1f + (c3 * u * u * u) + (c1 * u * u);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            default:
                return t;
        }
    }
}
