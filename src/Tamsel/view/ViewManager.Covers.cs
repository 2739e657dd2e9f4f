/*
 * Drives the manager's two covers, the dimming one behind popups and the loading one, each through
 * a CountedCover that holds its request count. InitCovers must run after the cover fields are
 * assigned and before any show, dismiss or counter read, since the controls are null until then.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class ViewManager
{
    private const float TRANSLUCENT_FADE_SECONDS = 0.15f;
    private const float TRANSLUCENT_ALPHA = 0.5f;

    internal Image _translucentCover = null!;
    internal LoadingCover _loadingCover = null!;
    private CountedCover _translucentCoverControl = null!;
    private CountedCover _loadingCoverControl = null!;

    internal int _translucentCoverCounter => _translucentCoverControl.count;

    internal int _loadingCoverCounter => _loadingCoverControl.count;

    /// <summary>Dims what lies behind popups; counted, the first request fades it to half opacity.</summary>
    public Task ShowTranslucentCover() => _translucentCoverControl.Show();

    public Task DismissTranslucentCover() => _translucentCoverControl.Dismiss();

    /// <summary>Covers the screen while something slow runs; counted like the translucent cover.</summary>
    public Task ShowLoadingCover() => _loadingCoverControl.Show();

    public Task DismissLoadingCover() => _loadingCoverControl.Dismiss();

    private void InitCovers()
    {
        _translucentCoverControl = new CountedCover(
            _translucentCover.GameObject,
            ct => FadeTranslucentCover(TRANSLUCENT_ALPHA, ct),
            ct => FadeTranslucentCover(0f, ct));
        // The cover's image takes taps even when fully transparent, so it has to start inactive.
        _translucentCover.GameObject.SetActive(false);
        _loadingCoverControl = new CountedCover(_loadingCover.GameObject, _loadingCover.Show, _loadingCover.Dismiss);
    }

    /// <summary>
    /// Goes through TweenWait.Run so that cancelling the token kills the tween and ends the wait as
    /// cancelled, not as a finished fade.
    /// </summary>
    private Task FadeTranslucentCover(float alpha, CancellationToken cancellationToken)
        => TweenWait.Run(TweenWait.Fade(_translucentCover, alpha, TRANSLUCENT_FADE_SECONDS).SetEase(Ease.Linear), cancellationToken);
}
