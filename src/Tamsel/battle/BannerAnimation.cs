/*
 * Plays the end banner's entrance as one tween sequence over up to three optional targets, each
 * skipped when null. Play first puts the targets into their start pose, then builds the sequence
 * and links it to the game object; IsPlaying reads that sequence.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.Battle;

/// <summary>The end banner's entrance: the band fades in, the ribbon lands from large, the title pops.</summary>
public sealed class BannerAnimation : Component
{
    internal CanvasGroup? _group;
    internal Transform? _ribbon;
    internal Transform? _title;
    private Sequence? _sequence;

    public bool IsPlaying => _sequence is { IsActive: true };

    public void Play()
    {
        // A replay must stop the running sequence first, or both would drive the same alpha and
        // scales.
        _sequence?.Kill();
        if (_group is not null)
        {
            _group.Alpha = 0;
        }

        if (_ribbon is not null)
        {
            _ribbon.LocalScale = new Vector3(2.2f, 2.2f, 1);
        }

        if (_title is not null)
        {
            _title.LocalScale = new Vector3(0.6f, 0.6f, 1);
        }

        var sequence = Tween.Sequence();
        if (_group is not null)
        {
            sequence.Append(_group.DOFade(1, 0.25f).SetEase(Ease.OutQuad));
        }

        if (_ribbon is not null)
        {
            sequence.Join(_ribbon.DOScale(1, 0.45f).SetEase(Ease.OutBack));
        }

        if (_title is not null)
        {
            // Overshoots to 1.12 and settles at 1, so the pop takes 0.15 + 0.2 = 0.35 s.
            sequence.Append(_title.DOScale(1.12f, 0.15f).SetEase(Ease.OutQuad));
            sequence.Append(_title.DOScale(1, 0.2f).SetEase(Ease.InOutQuad));
        }

        _sequence = sequence.SetLink(GameObject);
    }
}
