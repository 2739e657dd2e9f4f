using Engine;
using Engine.Tasks;
using Engine.Tweens;

namespace Tamsel.View;

/// <summary>The short flip a home settings slot makes when what it shows changes; a change during a flip gets no second one.</summary>
internal sealed class HomeSlotFlip
{
    private const float SHRINK_SECONDS = 0.1f;
    private const float GROW_SECONDS = 0.2f;
    private const float SHRUNK_SCALE = 0.1f;

    public bool isAnimating { get; private set; }

    public void FlipIfChanged(Transform parent, int oldId, int newId, Action<bool>? onAnimating)
    {
        if (isAnimating || oldId == newId)
        {
            return;
        }

        Run(parent, onAnimating).Forget();
    }

    private async Task Run(Transform parent, Action<bool>? onAnimating)
    {
        isAnimating = true;
        onAnimating?.Invoke(true);
        try
        {
            // Ends with the slot's object too, so the shield never stays up.
            await Tween.Sequence()
                .Append(parent.DOScaleX(SHRUNK_SCALE, SHRINK_SECONDS))
                .Append(parent.DOScaleX(1, GROW_SECONDS))
                .SetEase(Ease.OutQuart)
                .SetLink(parent.GameObject);
        }
        finally
        {
            isAnimating = false;
            onAnimating?.Invoke(false);
        }
    }
}
