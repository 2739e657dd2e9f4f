/*
 * Covers the screen by growing one wipe image and uncovers it by shrinking another; ShowFade runs
 * first, since it stamps the time DismissFade waits from.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The default transition: a wipe grows across the screen, a second one shrinks away.</summary>
public sealed class NormalTransition : Component, IViewTransition
{
    internal Image _inFade = null!;
    internal Image _outFade = null!;
    /// <summary>
    /// A mutable struct: were this field readonly, MarkFaded would change a copy and the time would
    /// be lost.
    /// </summary>
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _inFade.GameObject.SetActive(true);
        _outFade.GameObject.SetActive(false);
        await WipeMath.GrowIn(_inFade.RectTransform).SetLink(GameObject);
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        _inFade.GameObject.SetActive(false);
        _outFade.GameObject.SetActive(true);
        await WipeMath.ShrinkOut(_outFade.RectTransform).SetLink(GameObject);
    }
}
