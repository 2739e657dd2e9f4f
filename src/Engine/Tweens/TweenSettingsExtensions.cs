namespace Engine.Tweens;

/// <summary>Settings of a tween, chainable and keeping the tween's own type. Set them before its first frame.</summary>
public static class TweenSettingsExtensions
{
    /// <summary>Sets the easing curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (tween.Parent is not null && loops < 0)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot loop forever.");
        }

        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>
    /// Kills the tween quietly (no completion) once <paramref name="target"/> is destroyed; unless
    /// <see cref="SetTimeScope{T}"/> names another object, the tween also keeps to the target's time scope.
    /// </summary>
    public static T SetLink<T>(this T tween, GameObject target)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.LinkTo(target);
        return tween;
    }

    /// <summary>
    /// Makes the tween advance at the pace of <paramref name="owner"/>'s <see cref="TimeScope"/>:
    /// it holds while the owner's subtree is paused and continues from there on resume. Tweens made
    /// by the <c>DO...</c> extensions already keep to their target's scope; use this for tweens made
    /// with <see cref="Tween.To(Func{float}, Action{float}, float, float)"/> or <see cref="Tween.Value"/>.
    /// </summary>
    public static T SetTimeScope<T>(this T tween, GameObject owner)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.ScopeObject = owner;
        return tween;
    }

    /// <summary>
    /// Makes the tween run in game time whatever the time scopes of its target say, for motion that
    /// must go on through a pause (a knock-back slide while the field is paused, a popup's own
    /// animation inside a paused tree). <paramref name="ignore"/> false restores the scope.
    /// </summary>
    public static T SetIgnoreTimeScope<T>(this T tween, bool ignore = true)
        where T : Tween
    {
        tween.IgnoresTimeScope = ignore;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween reaches its end (not when killed).</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }
}
