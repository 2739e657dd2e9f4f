namespace Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,
    /// <summary>Runs backwards, then forwards again (ping-pong).</summary>
    Yoyo,
}
