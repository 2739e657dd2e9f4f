namespace Engine.UI.Carousel;

/// <summary>The axis along which a <see cref="Scroller"/> follows drags.</summary>
public enum ScrollerDirection
{
    /// <summary>Left and right; dragging left moves to later items.</summary>
    Horizontal,

    /// <summary>Up and down; dragging up moves to later items.</summary>
    Vertical,
}
