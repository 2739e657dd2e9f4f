/*
 * Starts a fresh set of tweens when the object is enabled and kills them when it is disabled.
 * OnEnable first puts the animated parts back to their start values, so a replay does not begin
 * where the last run ended. The tween list links the two: what one method adds, the other kills
 * and clears.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The power-up effect's motion, played each time its object is shown: a flash, a widening ring and rising sparks.</summary>
public sealed class PowerUpEffectAnimation : Component
{
    internal CanvasGroup? _flash;
    internal Transform? _ring;
    internal CanvasGroup? _ringGroup;
    internal Transform[] _sparks = Array.Empty<Transform>();
    private readonly List<Tween> _tweens = new();

    protected override void OnEnable()
    {
        // Enabled once while its layout is still being built.
        if (_flash is null || _ring is null || _ringGroup is null)
        {
            return;
        }

        _flash.Alpha = 0.9f;
        _tweens.Add(TweenWait.Fade(_flash, 0f, 0.45f).SetEase(Ease.OutQuad).SetLink(GameObject));
        _ring.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        _ringGroup.Alpha = 1f;
        _tweens.Add(_ring.DOScale(new Vector3(1.6f, 1.6f, 1f), 0.9f).SetEase(Ease.OutCubic).SetLink(GameObject));
        _tweens.Add(TweenWait.Fade(_ringGroup, 0f, 0.9f).SetEase(Ease.InQuad).SetLink(GameObject));
        for (var i = 0; i < _sparks.Length; i++)
        {
            var spark = _sparks[i];
            var x = spark.LocalPosition.X;
            spark.LocalPosition = new Vector3(x, -60, 0);
            // Index 4 rises to 160 + 1 * 40 = 200 with duration 1.0, index 5 to 240 with 1.15, so
            // neighbours do not move in step.
            _tweens.Add(spark.DOLocalMove(new Vector3(x, 160 + (i % 3 * 40), 0), 1.0f + (i % 2 * 0.15f)).SetEase(Ease.OutSine).SetLink(GameObject));
        }
    }

    protected override void OnDisable()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }

        _tweens.Clear();
    }
}
