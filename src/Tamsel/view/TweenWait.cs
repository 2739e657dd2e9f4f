using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

// The fades the screen framework awaits, with the cancellation its counted covers need.
internal static class TweenWait
{
    /// <summary>Awaits a tween; cancelling the token kills it and ends the wait as cancelled.</summary>
    public static async Task Run(Tween tween, CancellationToken cancellationToken)
    {
        if (!cancellationToken.CanBeCanceled)
        {
            await tween;
            return;
        }

        using (cancellationToken.Register(static state => ((Tween)state!).Kill(), tween))
        {
            await tween;
        }

        cancellationToken.ThrowIfCancellationRequested();
    }

    /// <summary>A tween of a graphic's alpha (an image or a text).</summary>
    public static Tweener<float> Fade(Graphic graphic, float to, float duration)
        => Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), to, duration);

    /// <summary>A tween of a canvas group's alpha.</summary>
    public static Tweener<float> Fade(CanvasGroup group, float to, float duration)
        => Tween.To(() => group.Alpha, a => group.Alpha = a, to, duration);
}
