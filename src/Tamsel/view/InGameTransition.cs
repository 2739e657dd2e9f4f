using Engine;
using Engine.Tasks;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The transition into a battle (party selection starting a battle on a normal stage): first-half animation with the start jingle, then the loading cover.</summary>
public sealed class InGameTransition : Component, IViewTransition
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
