/*
 * Drives the scale of one transform: hidden from Start, by default popped to 1.5 and settled at 1
 * by StartFlash, and shrunk back to hidden by StopFlash.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>Pops the special icon when the charge completes and keeps it at its waiting size until fired.</summary>
public sealed class SpecialAttackIconFlash : Component
{
    internal Transform? _flashTrans;
    internal Vector3 _hideScale = new(0, 0, 1);
    internal Vector3 _dispScale = new(1.5f, 1.5f, 1);
    internal Vector3 _waitScale = new(1, 1, 1);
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
        SoundManager.instance?.PlaySe("SE/tamsel_se_15", true);
        // An earlier pop is stopped first, since two sequences would pull the same scale in
        // different directions.
        _sequence?.Kill();
        if (_flashTrans is null)
        {
            return;
        }

        _sequence = Tween.Sequence()
            .Append(_flashTrans.DOScale(_dispScale, 0.3f).SetEase(Ease.OutCubic))
            .AppendInterval(0.5f)
            .Append(_flashTrans.DOScale(_waitScale, 0.5f).SetEase(Ease.Linear))
            .SetLink(GameObject);
    }

    public void StopFlash()
    {
        // A pop still running would otherwise bring the icon back to its waiting size.
        _sequence?.Kill();
        _flashTrans?.DOScale(_hideScale, 0.3f).SetLink(GameObject);
    }
}
