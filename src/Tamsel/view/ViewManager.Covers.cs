using Engine;

namespace Tamsel.View;

public sealed partial class ViewManager
{
    private const float TRANSLUCENT_FADE_SECONDS = 0.15f;
    private const float TRANSLUCENT_ALPHA = 0.5f;

    internal GameObject _translucentCoverObject = null!;
    internal LoadingCover _loadingCover = null!;
    private CountedCover _translucentCover = null!;
    private CountedCover _loadingCoverControl = null!;

    internal int _translucentCoverCounter => _translucentCover.count;

    internal int _loadingCoverCounter => _loadingCoverControl.count;

    /// <summary>Dims what lies behind popups; counted, the first request fades it to half opacity.</summary>
    public Task ShowTranslucentCover() => _translucentCover.Show();

    public Task DismissTranslucentCover() => _translucentCover.Dismiss();

    /// <summary>Covers the screen while something slow runs; counted like the translucent cover.</summary>
    public Task ShowLoadingCover() => _loadingCoverControl.Show();

    public Task DismissLoadingCover() => _loadingCoverControl.Dismiss();

    private void InitCovers()
    {
        _translucentCover = new CountedCover(
            _translucentCoverObject,
            ct => FadeTranslucentCover(TRANSLUCENT_ALPHA, ct),
            ct => FadeTranslucentCover(0f, ct));
        _translucentCoverObject.SetActive(false);
        _loadingCoverControl = new CountedCover(_loadingCover.GameObject, _loadingCover.Show, _loadingCover.Dismiss);
    }

    private Task FadeTranslucentCover(float alpha, CancellationToken cancellationToken)
        => CoverVisuals.FadeAlpha(_translucentCoverObject, alpha, TRANSLUCENT_FADE_SECONDS, cancellationToken);
}
