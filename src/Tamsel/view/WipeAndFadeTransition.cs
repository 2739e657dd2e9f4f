using Engine;

namespace Tamsel.View;

/// <summary>The normal wipe covers; the wipe picture then fades out over 1 s where it stands.</summary>
public sealed class WipeAndFadeTransition : Component, IViewTransition
{
    internal GameObject _inFade = null!;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _inFade.SetActive(true);
        await CoverVisuals.FadeAlpha(_inFade, 1f, 0.2f, DestroyCancellationToken);
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        await CoverVisuals.FadeAlpha(_inFade, 0f, 1f, DestroyCancellationToken);
    }
}
