using Engine;

namespace Tamsel.View;

/// <summary>The default transition: a wipe grows across the screen, a second one shrinks away.</summary>
public sealed class NormalTransition : Component, IViewTransition
{
    internal GameObject? _inFade;
    internal GameObject? _outFade;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _inFade?.SetActive(true);
        _outFade?.SetActive(false);
        await ViewTasks.Frames(12, DestroyCancellationToken);
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        _inFade?.SetActive(false);
        _outFade?.SetActive(true);
        await ViewTasks.Frames(12, DestroyCancellationToken);
    }
}
