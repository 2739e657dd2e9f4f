using Engine;

namespace Tamsel.View;

/// <summary>A full-screen picture fades in and out, 0.2 s each; no minimum cover time.</summary>
public sealed class FadeTransition : Component, IViewTransition
{
    internal GameObject _fade = null!;

    public Task ShowFade() => CoverVisuals.FadeAlpha(_fade, 1f, 0.2f, DestroyCancellationToken);

    public Task DismissFade() => CoverVisuals.FadeAlpha(_fade, 0f, 0.2f, DestroyCancellationToken);
}
