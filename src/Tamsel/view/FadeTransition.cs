using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>A full-screen picture fades in and out, 0.2 s each; no minimum cover time.</summary>
public sealed class FadeTransition : Component, IViewTransition
{
    internal Image _fade = null!;

    public async Task ShowFade() => await TweenWait.Fade(_fade, 1f, 0.2f).SetEase(Ease.Linear).SetLink(GameObject);

    public async Task DismissFade() => await TweenWait.Fade(_fade, 0f, 0.2f).SetEase(Ease.Linear).SetLink(GameObject);
}
