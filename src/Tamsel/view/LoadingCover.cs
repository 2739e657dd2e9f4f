using Engine;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The cover with a turning loading icon and text, shown while the game waits for something slow.</summary>
public sealed class LoadingCover : Component
{
    private const float FADE_SECONDS = 0.15f;

    internal GameObject _loadingIcon = null!;
    internal GameObject _loadingText = null!;
    internal CanvasGroup _canvasGroup = null!;

    public async Task Show(CancellationToken cancellationToken = default)
    {
        await TweenWait.Run(TweenWait.Fade(_canvasGroup, 1f, FADE_SECONDS), cancellationToken);
        _loadingIcon.SetActive(true);
        _loadingText.SetActive(true);
    }

    public Task Dismiss(CancellationToken cancellationToken = default)
    {
        // The icon and text go first, so only the plain cover fades.
        _loadingIcon.SetActive(false);
        _loadingText.SetActive(false);
        return TweenWait.Run(TweenWait.Fade(_canvasGroup, 0f, FADE_SECONDS), cancellationToken);
    }
}
