/*
 * Grows the icon in 0.3 seconds, holds it for 0.2 and shrinks it back in 0.3, so one flash lasts
 * 0.8 seconds. Start puts the icon at its hidden scale until the first flash.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tamsel.Battle;

/// <summary>Pops the level-up icon when the in-battle level rises.</summary>
public sealed class LevelUpIconFlash : Component
{
    internal Transform? _flashTrans;
    internal Vector3 _hideScale = new(0, 0, 1);
    internal Vector3 _dispScale = new(1.5f, 1.5f, 1);
    private Sequence? _sequence;

    protected override void Start()
    {
        if (_flashTrans is not null)
        {
            _flashTrans.LocalScale = _hideScale;
        }
    }

    public void StartFlash()
    {
        // Ends a flash still running, so two sequences never drive the same scale.
        _sequence?.Kill();
        if (_flashTrans is null)
        {
            return;
        }

        _sequence = Tween.Sequence()
            .Append(_flashTrans.DOScale(_dispScale, 0.3f).SetEase(Ease.OutCubic))
            .AppendInterval(0.2f)
            .Append(_flashTrans.DOScale(_hideScale, 0.3f).SetEase(Ease.Linear))
            .SetLink(GameObject);
    }
}
