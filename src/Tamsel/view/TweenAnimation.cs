using Engine;
using Engine.Tweens;

namespace Tamsel.View;

/// <summary>An animation built from tweens that starts each time its object becomes active and reports whether it still plays.</summary>
internal sealed class TweenAnimation : Component
{
    public Func<GameObject, Tween>? build;
    private Tween? _tween;

    public bool isPlaying => _tween is { IsActive: true };

    protected override void OnEnable()
    {
        if (build is not null)
        {
            _tween = build(GameObject).SetLink(GameObject);
        }
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
