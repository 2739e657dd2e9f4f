namespace Engine.UI.Carousel;

/// <summary>
/// One visible cell of a <see cref="CarouselView{TItem, TContext}"/>, made from the carousel's
/// cell template and recycled: the carousel binds it to an item with <see cref="UpdateContent"/>
/// when it comes into view (or on a refresh) and places it with <see cref="UpdatePosition"/>
/// whenever the scroller moves.
/// </summary>
public abstract class CarouselCell<TItem, TContext> : Component
    where TContext : class, new()
{
    /// <summary>The index of the item the cell shows (-1 before the first binding).</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The state the carousel shares with all its cells.</summary>
    public TContext Context { get; internal set; } = null!;

    /// <summary>Whether the cell is shown.</summary>
    public virtual bool IsVisible => GameObject.ActiveSelf;

    /// <summary>Called once after the cell is made, with <see cref="Context"/> set.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Shows or hides the cell (by its active flag unless overridden).</summary>
    public virtual void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>Shows <paramref name="item"/>, the item at <see cref="Index"/>.</summary>
    public abstract void UpdateContent(TItem item);

    /// <summary>Places the cell for its position in the view: 0 at the left (or top) end, 0.5 at the centre, 1 at the right end.</summary>
    public abstract void UpdatePosition(float position);
}
