namespace Engine.UI.Carousel;

/// <summary>What a <see cref="Scroller"/> does at the ends of its items.</summary>
public enum ScrollerMovementType
{
    /// <summary>No ends: the position runs on (looping carousels).</summary>
    Unrestricted,

    /// <summary>The position may be dragged past an end and springs back.</summary>
    Elastic,

    /// <summary>The position stops at the ends.</summary>
    Clamped,
}
