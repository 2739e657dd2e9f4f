namespace Engine;

/// <summary>
/// The speed at which time runs for an object and everything under it: 0 pauses the subtree,
/// 1 runs it as the rest of the scene, values between slow it and above 1 speed it up.
/// </summary>
/// <remarks>
/// <para>
/// Put one on an object (<c>GetOrAddComponent</c>). Scopes nest: an object's speed is the product
/// of the enabled scopes on it and on its ancestors; an object with no scope above it runs at 1,
/// which is the engine's default. A disabled scope counts as 1.
/// </para>
/// <para>
/// What reads the scope of an object: tweens of the object's properties (the <c>DO...</c>
/// extensions, or any tween given <see cref="Tweens.TweenSettingsExtensions.SetTimeScope{T}"/> or
/// <see cref="Tweens.TweenSettingsExtensions.SetLink{T}"/>), the object's animator, clip player and
/// particle system, and the waits taken in its scope
/// (<see cref="Tasks.GameTask.DelaySeconds(double, GameObject, System.Threading.CancellationToken)"/>,
/// <see cref="Tasks.GameTask.DelayFrames(int, GameObject, System.Threading.CancellationToken)"/>).
/// While an object's speed is 0 they stand still: nothing is advanced, sampled or emitted, and
/// they continue from where they stopped when the speed rises again. A tween made with
/// <see cref="Tweens.TweenSettingsExtensions.SetIgnoreTimeScope{T}"/> runs in game time through any
/// pause. Update code reads its own share of the frame with <see cref="DeltaTimeOf"/>. Input,
/// Update and LateUpdate themselves are not held: a paused component decides what to skip.
/// </para>
/// </remarks>
/// <example>
/// Pause a field while a popup plays, then resume it:
/// <code>
/// var scope = field.GetOrAddComponent&lt;TimeScope&gt;();
/// scope.Speed = 0;   // units, their tweens, animations, effects and scoped delays hold
/// ...
/// scope.Speed = 1;   // they carry on from where they were
/// </code>
/// </example>
public sealed class TimeScope : Component
{
    private float _speed = 1;

    /// <summary>The speed of this object's subtree relative to its parent's: 0 pauses, 1 runs (the default).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative, infinite or not a number.</exception>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A time scope's speed is a finite number of 0 or more.");
            }

            _speed = value;
        }
    }

    /// <summary>Whether this subtree's time stands still: this scope or one above it has speed 0.</summary>
    public bool IsPaused => SpeedOf(GameObject) == 0;

    /// <summary>
    /// The speed time runs at for <paramref name="gameObject"/>: the product of the enabled scopes
    /// on it and its ancestors, 1 when there are none. Cheap when no scope is enabled anywhere.
    /// </summary>
    public static float SpeedOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.Runtime.EnabledTimeScopes == 0)
        {
            return 1;
        }

        var speed = 1f;
        for (Transform? t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var scope = t.GameObject.EnabledTimeScope;
            if (scope is not null)
            {
                speed *= scope._speed;
                if (speed == 0)
                {
                    return 0;
                }
            }
        }

        return speed;
    }

    /// <summary>This frame's seconds as <paramref name="gameObject"/> sees them: the frame time times <see cref="SpeedOf"/>.</summary>
    public static float DeltaTimeOf(GameObject gameObject) => gameObject.Runtime.Time.DeltaTime * SpeedOf(gameObject);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        GameObject.EnabledTimeScope = this;
        Runtime.EnabledTimeScopes++;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (GameObject.EnabledTimeScope == this)
        {
            GameObject.EnabledTimeScope = null;
        }

        Runtime.EnabledTimeScopes--;
    }
}
