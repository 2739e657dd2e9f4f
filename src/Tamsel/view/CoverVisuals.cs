/*
 * Keeps an alpha value for each cover outside the object itself and moves it frame by frame, so
 * GetAlpha reads whatever the latest step of FadeAlpha stored.
 */
using Engine;

namespace Tamsel.View;

// The alpha of a cover object (its canvas group once the interface kit draws it).
internal static class CoverVisuals
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameObject, Box> s_alpha = new();

    public static float GetAlpha(GameObject cover) => s_alpha.TryGetValue(cover, out var box) ? box.Value : 0f;

    public static async Task FadeAlpha(GameObject cover, float to, float duration, CancellationToken cancellationToken)
    {
        var box = s_alpha.GetValue(cover, static _ => new Box());
        // Starting from the stored value lets a new fade go on from where a stopped one left off,
        // without a jump.
        var from = box.Value;
        var time = Runtime.Current.Time;
        var elapsed = 0f;
        // A duration of 0 skips the loop, so the division by it is not reached and the target is
        // set at once.
        while (elapsed < duration)
        {
            await ViewTasks.NextFrame(cancellationToken);
            elapsed += time.DeltaTime;
            box.Value = from + ((to - from) * Math.Min(elapsed / duration, 1f));
        }

        box.Value = to;
    }

    private sealed class Box
    {
        public float Value;
    }
}
