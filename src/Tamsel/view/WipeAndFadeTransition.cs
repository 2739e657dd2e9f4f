using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The normal wipe covers; the wipe picture then fades out over 1 s where it stands.</summary>
public sealed class WipeAndFadeTransition : Component, IViewTransition
{
    internal Image _inFade = null!;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _inFade.GameObject.SetActive(true);
        await WipeMath.GrowIn(_inFade.RectTransform).SetLink(GameObject);
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        await TweenWait.Fade(_inFade, 0f, 1f).SetEase(Ease.Linear).SetLink(GameObject);
    }
}
