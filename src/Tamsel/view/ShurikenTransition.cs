using Engine;

namespace Tamsel.View;

/// <summary>The screen closes to a throwing-star window turning, and opens again turning back.</summary>
public sealed class ShurikenTransition : Component, IViewTransition
{
    internal GameObject _shuriken = null!;
    private float _shurikenBaseRatio;
    private MinimumCoverTime _fadedAt;

    public async Task ShowFade()
    {
        _shurikenBaseRatio = TransitionMath.ShurikenBaseRatio(new System.Numerics.Vector2(1280, 720), new System.Numerics.Vector2(512, 512));
        _shuriken.Transform.LocalScale = new System.Numerics.Vector3(_shurikenBaseRatio, _shurikenBaseRatio, 1f);
        await ViewAnimations.ScaleTo(_shuriken.Transform, new System.Numerics.Vector3(0, 0, 1), 0.5f, ViewAnimations.Ease.Linear, DestroyCancellationToken);
        _fadedAt.MarkFaded();
    }

    public async Task DismissFade()
    {
        await _fadedAt.WaitRemaining();
        await ViewAnimations.ScaleTo(_shuriken.Transform, new System.Numerics.Vector3(_shurikenBaseRatio, _shurikenBaseRatio, 1f), 0.5f, ViewAnimations.Ease.Linear, DestroyCancellationToken);
    }
}
