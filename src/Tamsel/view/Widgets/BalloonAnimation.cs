using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tamsel.View;

/// <summary>Bobs its object up 10 and back, half a second each way, while enabled.</summary>
public sealed class BalloonAnimation : Component
{
    private Sequence? _sequence;

    protected override void OnEnable()
    {
        Transform.LocalPosition = Vector3.Zero;
        _sequence = Tween.Sequence()
            .Append(Transform.DOLocalMoveY(10, 0.5f).SetEase(Ease.InOutSine))
            .Append(Transform.DOLocalMoveY(0, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
