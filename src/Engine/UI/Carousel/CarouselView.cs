namespace Engine.UI.Carousel;

/// <summary>
/// A recycling carousel: the items are handed over as a whole; just enough cells to cover the
/// view are made from <see cref="CellTemplate"/> and rebound to items as the position moves.
/// <para>
/// Item i stands at the view position (i - position) × <see cref="CellInterval"/> +
/// <see cref="ScrollOffset"/>, where position is the scroller's; cells between 0 and 1 are shown.
/// With <see cref="Loop"/> the items repeat without end. A subclass wires its scroller in
/// <see cref="Initialize"/>, which runs once before the first content or layout:
/// <c>scroller.OnValueChanged(UpdatePosition)</c>.
/// </para>
/// </summary>
public abstract class CarouselView<TItem, TContext> : Component
    where TContext : class, new()
{
    private readonly List<CarouselCell<TItem, TContext>> _pool = new();
    private IList<TItem> _items = Array.Empty<TItem>();
    private float _currentPosition;
    private bool _initialized;

    /// <summary>The view distance between two neighbouring items (0..1 spans the view).</summary>
    public float CellInterval { get; set; } = 0.2f;

    /// <summary>The view position of the item the scroller's position names (0.5: the centre).</summary>
    public float ScrollOffset { get; set; } = 0.5f;

    /// <summary>Whether the items repeat without end.</summary>
    public bool Loop { get; set; }

    /// <summary>The parent of the cells; the carousel's own object unless set.</summary>
    public Transform? CellContainer { get; set; }

    /// <summary>The state shared with every cell.</summary>
    public TContext Context { get; } = new();

    /// <summary>The items shown.</summary>
    public IList<TItem> ItemsSource => _items;

    /// <summary>The cells made so far, in pool order (hidden ones included).</summary>
    public IReadOnlyList<CarouselCell<TItem, TContext>> Cells => _pool;

    /// <summary>The last position the cells were laid out for.</summary>
    public float CurrentPosition => _currentPosition;

    /// <summary>Builds one cell object under the given parent; the object must carry a <see cref="CarouselCell{TItem, TContext}"/>.</summary>
    protected abstract Func<Transform, GameObject> CellTemplate { get; }

    /// <summary>Sets the items and binds every visible cell again.</summary>
    public virtual void UpdateContents(IList<TItem> items)
    {
        _items = items ?? throw new ArgumentNullException(nameof(items));
        Refresh();
    }

    /// <summary>Binds every visible cell again (after a change of the items or the context).</summary>
    public virtual void Refresh() => UpdatePosition(_currentPosition, forceRefresh: true);

    /// <summary>Lays the cells out again for the current position (after a change of interval, offset or loop).</summary>
    public virtual void Relayout() => UpdatePosition(_currentPosition, forceRefresh: false);

    /// <summary>Lays the cells out for scroller position <paramref name="position"/>.</summary>
    public virtual void UpdatePosition(float position) => UpdatePosition(position, forceRefresh: false);

    /// <summary>Set-up that runs once before the first content or layout; overrides call it first.</summary>
    protected virtual void Initialize()
    {
    }

    /// <inheritdoc />
    protected override void Start() => EnsureInitialized();

    private void EnsureInitialized()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        Initialize();
    }

    private void UpdatePosition(float position, bool forceRefresh)
    {
        EnsureInitialized();
        _currentPosition = position;
        var interval = CellInterval;
        if (interval <= 0)
        {
            return;
        }

        var p = position - ScrollOffset / interval;
        var firstIndex = (int)MathF.Ceiling(p);
        var firstPosition = (MathF.Ceiling(p) - p) * interval;
        if (firstPosition + _pool.Count * interval <= 1)
        {
            ResizePool(firstPosition);
        }

        UpdateCells(firstPosition, firstIndex, forceRefresh);
    }

    private void ResizePool(float firstPosition)
    {
        var needed = (int)MathF.Floor((1 - firstPosition) / CellInterval) + 1;
        var parent = CellContainer ?? Transform;
        while (_pool.Count < needed)
        {
            var go = CellTemplate(parent);
            var cell = go.GetComponent<CarouselCell<TItem, TContext>>()
                ?? throw new InvalidOperationException($"The cell template of {GameObject.Name} made an object without a {typeof(CarouselCell<TItem, TContext>).Name}.");
            cell.Context = Context;
            cell.Initialize();
            cell.SetVisible(false);
            _pool.Add(cell);
        }
    }

    private void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        var count = _items.Count;
        for (var i = 0; i < _pool.Count; i++)
        {
            var index = firstIndex + i;
            var position = firstPosition + i * CellInterval;

            // A cell keeps its item while it scrolls, so each item has one pool slot.
            var cell = _pool[Circular(index, _pool.Count)];
            if (Loop && count > 0)
            {
                index = Circular(index, count);
            }

            if (index < 0 || index >= count || position > 1)
            {
                cell.SetVisible(false);
                continue;
            }

            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                cell.SetVisible(true);
                cell.UpdateContent(_items[index]);
            }

            cell.UpdatePosition(position);
        }
    }

    private static int Circular(int i, int size) => size < 1 ? 0 : i < 0 ? size - 1 + (i + 1) % size : i % size;
}
