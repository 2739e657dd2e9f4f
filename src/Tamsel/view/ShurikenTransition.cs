using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// The screen closes to a throwing-star window turning, and opens again turning back. The star is
/// the hole of an inverted mask in a full-screen cover: at its base scale the hole spans the whole
/// screen, shrunk to nothing it leaves the screen covered.
/// </summary>
public sealed class ShurikenTransition : Component, IViewTransition
{
    internal Image _shuriken = null!;
    internal Task _pictureLoaded = Task.CompletedTask;
    private float _shurikenBaseRatio;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        await _pictureLoaded;
        var layer = WipeMath.LayerSize((RectTransform)Transform);
        _shuriken.SetNativeSize();
        var native = _shuriken.RectTransform.SizeDelta;
        _shurikenBaseRatio = TransitionMath.ShurikenBaseRatio(layer, native);
        var star = _shuriken.Transform;
        star.LocalScale = new Vector3(_shurikenBaseRatio, _shurikenBaseRatio, 1f);
        var sequence = Tween.Sequence()
            .Append(star.DOScale(new Vector3(0, 0, 1), 0.5f).SetEase(Ease.Linear))
            .Join(star.DOLocalRotate(new Vector3(0, 0, 270), 0.5f, RotateMode.FastBeyond360).SetEase(Ease.InCubic))
            .SetLink(GameObject);
        await sequence;
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        var star = _shuriken.Transform;
        var r = _shurikenBaseRatio;
        var sequence = Tween.Sequence()
            .Append(star.DOScale(new Vector3(r, r, 1), 0.5f).SetEase(Ease.Linear))
            .Join(star.DOLocalRotate(Vector3.Zero, 0.5f, RotateMode.FastBeyond360).SetEase(Ease.OutCubic))
            .SetLink(GameObject);
        await sequence;
    }
}
