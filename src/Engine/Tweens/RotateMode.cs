namespace Engine.Tweens;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, at most half a turn.</summary>
    Fast,
    /// <summary>Through the whole angle from the current one to the end (0 to 720 turns twice).</summary>
    FastBeyond360,
}
