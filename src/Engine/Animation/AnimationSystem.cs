namespace Engine.Animation;

/// <summary>
/// Advances animators, clip players and particle systems in the animation phase, in creation
/// order, each by the frame time times its object's <see cref="TimeScope"/> speed; a member whose
/// scope is paused is not ticked at all. Members enabled or disabled while the phase runs take effect at once for removal and
/// from the next frame for addition, so no member is ticked twice or after its disable.
/// </summary>
internal sealed class AnimationSystem
{
    private readonly List<IAnimationTickable?> _items = new();
    private readonly List<IAnimationTickable> _added = new();
    private readonly Runtime _runtime;
    private bool _running;
    private bool _holes;

    private AnimationSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FrameSlot.Animation, Tick);
    }

    public static AnimationSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new AnimationSystem(rt));

    public void Add(IAnimationTickable item)
    {
        if (_running)
        {
            _added.Add(item);
        }
        else
        {
            Insert(item);
        }
    }

    public void Remove(IAnimationTickable item)
    {
        if (_added.Remove(item))
        {
            return;
        }

        var index = _items.IndexOf(item);
        if (index < 0)
        {
            return;
        }

        if (_running)
        {
            _items[index] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    private void Tick()
    {
        var dt = _runtime.Time.DeltaTime;
        _running = true;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item is null)
                {
                    continue;
                }

                var speed = TimeScope.SpeedOf(item.GameObject);
                if (speed == 0)
                {
                    continue;
                }

                try
                {
                    item.AnimationTick(dt * speed);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Animation of {item}");
                }
            }
        }
        finally
        {
            _running = false;
        }

        if (_holes)
        {
            _items.RemoveAll(static x => x is null);
            _holes = false;
        }

        for (var i = 0; i < _added.Count; i++)
        {
            Insert(_added[i]);
        }

        _added.Clear();
    }

    private void Insert(IAnimationTickable item)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_items[mid]!.InstanceId < item.InstanceId)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _items.Insert(lo, item);
    }
}
