using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>A looping motion that runs while its object is active: a steady spin or a pulse of a group's alpha.</summary>
internal sealed class LoopMotion : Component
{
    public float degreesPerSecond;
    public CanvasGroup? pulse;
    public float pulseSeconds = 0.6f;
    private Tween? _tween;

    protected override void OnEnable()
    {
        if (pulse is not null)
        {
            pulse.Alpha = 1f;
            _tween = TweenWait.Fade(pulse, 0.35f, pulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
        }
        else if (degreesPerSecond != 0)
        {
            Transform.LocalRotation = 0;
            _tween = Transform.DOLocalRotate(new System.Numerics.Vector3(0, 0, -360), 360f / MathF.Abs(degreesPerSecond), RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(GameObject);
        }
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
