namespace Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name, as <see cref="Animator.Play"/> and the queries use it.</summary>
    public string Name { get; }

    /// <summary>The clip played while in this state (none: the state only counts time).</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of this state.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies the speed (for example "Speed"), or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Length of one play in seconds.</summary>
    public float Length => Clip?.Length ?? 0;

    /// <summary>Whether the clip wraps.</summary>
    public bool Loop => Clip?.Loop ?? false;
}
