using Engine;
using Engine.Tasks;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>
/// The transitions into a battle: the first-half animation with the start jingle, then the loading
/// cover; on dismissal the last-half animation. The normal and boss versions differ only in their
/// layouts.
/// </summary>
public abstract class InGameTransitionBase : Component, IViewTransition
{
    internal GameObject _firstHalfObject = null!;
    internal GameObject _lastHalfObject = null!;
    internal TweenAnimation? _firstHalfAnimation;
    internal TweenAnimation? _lastHalfAnimation;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _firstHalfObject.SetActive(true);
        _lastHalfObject.SetActive(false);
        SoundManager.instance?.PlaySe("JINGLE/tamsel_jingle_start");
        await GameTask.WaitWhile(() => _firstHalfAnimation?.isPlaying ?? false, DestroyCancellationToken);
        await ViewManager.instance!.ShowLoadingCover();
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        _firstHalfObject.SetActive(false);
        _lastHalfObject.SetActive(true);
        await ViewManager.instance!.DismissLoadingCover();
        await GameTask.WaitWhile(() => _lastHalfAnimation?.isPlaying ?? false, DestroyCancellationToken);
    }
}
