namespace Engine.Tweens;

/// <summary>
/// Advances an engine's tweens in <see cref="FramePhase.Tweens"/>, in creation order, each by the
/// frame time times the speed of its time scope.
/// </summary>
internal sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _active = new(256);
    private readonly List<Tween> _added = new();
    private bool _running;

    private TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FrameSlot.Tweens, Run);
    }

    public int ActiveCount => _active.Count + _added.Count;

    public static TweenRunner Of(Runtime runtime) => runtime.GetSystem(static rt => new TweenRunner(rt));

    public void Add(Tween tween)
    {
        // Tweens made by tween callbacks start next frame.
        (_running ? _added : _active).Add(tween);
    }

    private void Run()
    {
        var deltaTime = _runtime.Time.DeltaTime;
        _running = true;
        var kept = 0;
        var count = _active.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = _active[i];
                if (tween.Parent is not null)
                {
                    continue;
                }

                var speed = tween.ScopeSpeed();
                if (tween.Advance(deltaTime * speed, paused: speed == 0))
                {
                    _active[kept++] = tween;
                }
            }
        }
        finally
        {
            _active.RemoveRange(kept, count - kept);
            _running = false;
            _active.AddRange(_added);
            _added.Clear();
        }
    }
}
