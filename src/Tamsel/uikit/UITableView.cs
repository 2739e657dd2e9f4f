/*
 * Keeps one holder per data index and gives a live cell only to those the scroll position calls
 * for. Setup or Awake attaches the scroll area, and a data source must be set before a reload. A
 * reload asks the source for counts and extents, writes line positions into the holders, sizes the
 * content and then loads the visible range. Later scroll events recompute that range, unload what
 * left it and load what entered. Line sizes must be current before cells are placed, since
 * placement reads them from the holders.
 */
using System.Numerics;
using Engine;
using Engine.UI.Scroll;

namespace UIKit;

/// <summary>
/// A recycling list on a scroll rect: only the cells inside the viewport are live; a cell that
/// scrolls out goes back to a pool of its kind and is handed out again for the next index.
/// </summary>
public sealed partial class UITableView : Component
{
    public const float DEFAULT_REACHABLE_EDGE_TOLERANCE = 0.1f;

    private int _numberOfCellsAtRowOrColumn = 1;
    private UITableViewCellAlignment _cellAlignment = UITableViewCellAlignment.RightOrTop;
    private readonly List<UITableViewCellHolder> _holders = new();
    /// <summary>
    /// Cells waiting for reuse, keyed by the full type name that ReuseOrCreateCell stores in
    /// reuseIdentifier.
    /// </summary>
    private readonly Dictionary<string, Queue<UITableViewCell>> _reusableCellQueues = new();
    /// <summary>
    /// Holds the same holder objects as _holders, keyed by cell index. UnloadCell leaves the entry
    /// in place, so its caller must remove the key or load the index again.
    /// </summary>
    private readonly Dictionary<int, UITableViewCellHolder> _loadedHolders = new();
    /// <summary>
    /// Scratch snapshot of loaded indices, so that _loadedHolders is not enumerated while cells are
    /// unloaded or shifted. Several methods share it and append to it, so it must be empty when one
    /// of them starts.
    /// </summary>
    private readonly List<int> _swapper = new();
    private Transform? _cellsPool;
    private AutoScroll? _autoScroll;
    /// <summary>
    /// Set by a reload that names no start. Update then reloads the cells once if the normalized
    /// position has since moved by about 0.00001 or more, for instance because layout settled after
    /// the content was resized.
    /// </summary>
    private bool _isReloaded;
    private Vector2 _normalizedPositionWhenReloaded;
    /// <summary>
    /// Last known state of the end edge, paired with the next field for the start edge. Listeners
    /// hear only of changes against these two, and a reload of a non-empty list overwrites them
    /// without notifying.
    /// </summary>
    private bool _isReachingBottommostOrLeftmost;
    private bool _isReachingTopmostOrRightmost;
    private IUITableViewScrollArea? _scrollRect;
    private UITableViewDirection _direction;
    private bool _ignoreCellLifeCycle;
    private bool _subscribed;

    /// <summary>A free number for the owner.</summary>
    public int tag;

    /// <summary>
    /// Assigning a source loads nothing by itself; ReloadData has to follow.
    /// </summary>
    public IUITableViewDataSource? dataSource { get; set; }

    public IUITableViewMargin? marginDataSource { get; set; }

    public IUITableViewDelegate? @delegate { get; set; }

    public IUITableViewReachable? reachable { get; set; }

    /// <summary>The engine scroll rect the table sits on (null when it runs on another scrolling area).</summary>
    public ScrollRect? scrollRect => (_scrollRect as ScrollRectArea)?.ScrollRect;

    private IUITableViewScrollArea scrollArea => _scrollRect ?? throw new InvalidOperationException("UITableView has no scroll area.");

    /// <summary>
    /// A new value reloads at once, so the data source must already be set; assigning the current
    /// value does nothing. The content is checked before the reload resizes it along the new axis.
    /// </summary>
    public UITableViewDirection direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }

            _direction = value;
            CheckContent();
            ReloadData();
        }
    }

    /// <summary>
    /// When true, the whole content is treated as the viewport, so scrolling no longer decides
    /// which cells are live. Changing it reloads and therefore needs a data source.
    /// </summary>
    public bool ignoreCellLifeCycle
    {
        get => _ignoreCellLifeCycle;
        set
        {
            if (_ignoreCellLifeCycle == value)
            {
                return;
            }

            _ignoreCellLifeCycle = value;
            ReloadData();
        }
    }

    /// <summary>Layout wiring: the scrolling area, the direction and whether every cell stays loaded.</summary>
    internal void Setup(IUITableViewScrollArea scrollArea, UITableViewDirection direction = UITableViewDirection.TopToBottom, bool ignoreCellLifeCycle = false)
    {
        // Detach from the previous area first, otherwise its events would keep driving this table.
        // Clearing the flag lets EnsureWired subscribe to the new area.
        if (_scrollRect is not null && _subscribed)
        {
            _scrollRect.ValueChanged -= OnScrollPositionChanged;
            _subscribed = false;
        }

        _scrollRect = scrollArea;
        _direction = direction;
        _ignoreCellLifeCycle = ignoreCellLifeCycle;
        EnsureWired();
    }

    protected override void Awake()
    {
        // An area already given through Setup takes precedence; the object's own scroll rect is
        // looked up only when there is none.
        if (_scrollRect is null && GameObject.GetComponent<ScrollRect>() is { } scrollRect)
        {
            _scrollRect = new ScrollRectArea(scrollRect);
        }

        EnsureWired();
    }

    // A running timed scroll ends with the object's routines; its handle stays, so the next timed
    // scroll still reports it as interrupted.
    protected override void OnDisable() => _autoScroll?.Halt();

    protected override void OnDestroy()
    {
        if (_subscribed && _scrollRect is not null)
        {
            _scrollRect.ValueChanged -= OnScrollPositionChanged;
            _subscribed = false;
        }
    }

    protected override void Update()
    {
        if (_scrollRect is null)
        {
            return;
        }

        // The flag is cleared before reloading, so this correction happens once per reload and
        // ordinary scrolling is left to OnScrollPositionChanged.
        if (_isReloaded && Vector2.DistanceSquared(NormalizedPosition, _normalizedPositionWhenReloaded) >= 1e-10f)
        {
            _isReloaded = false;
            ReloadCells(NormalizedPosition, false);
        }

        _autoScroll?.Step(this);
    }

    public void ReloadData() => ReloadDataCore(null, null);

    public void ReloadData(int startIndex, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0) =>
        ReloadDataCore(new UITableViewCellLocation(startIndex, alignment, withMargin, displacement), null);

    public void ReloadData(UITableViewCellLocation location) => ReloadDataCore(location, null);

    public void ReloadData(Vector2 normalizedPosition) => ReloadDataCore(null, normalizedPosition);

    /// <summary>
    /// Asks the source for extents and margins again and moves the loaded cells to match, without
    /// requesting those cells anew. The count must be unchanged, because the holders are neither
    /// added nor removed here; growth goes through AppendData or PrependData.
    /// </summary>
    public void RearrangeData()
    {
        var source = RequireDataSource();
        if (source.NumberOfCellsInTableView(this) != _holders.Count)
        {
            throw new InvalidOperationException("Rearrange can not be called if count is changed");
        }

        RecalculateContentSize();
        ReloadCells(NormalizedPosition, true);
    }

    /// <summary>
    /// Remeasures all lines first, since the changed cell may have a new extent that shifts those
    /// after it. An index that is not loaded needs nothing more, as its cell is requested when it
    /// scrolls in.
    /// </summary>
    public void ReloadDataAt(int index)
    {
        RearrangeData();
        foreach (var (loadedIndex, holder) in _loadedHolders)
        {
            if (holder.loadedCell is { } cell && cell.index == index)
            {
                // Unloading first is required because LoadCell skips a holder that still has a
                // cell. It also puts a recyclable cell into its queue, where the data source may
                // pick it up again for this index.
                UnloadCell(loadedIndex);
                LoadCell(loadedIndex, true);
                return;
            }
        }
    }

    /// <summary>
    /// Adds holders at the end, so existing indices and loaded cells stay valid. An unchanged count
    /// is allowed and merely remeasures.
    /// </summary>
    public void AppendData()
    {
        var count = RequireDataSource().NumberOfCellsInTableView(this);
        if (count < _holders.Count)
        {
            throw new InvalidOperationException("AppendData() can not be called if number of cells is decreased");
        }

        while (_holders.Count < count)
        {
            _holders.Add(new UITableViewCellHolder());
        }

        var area = scrollArea;
        // Size and position must be read before the content is resized, because the shift below is
        // worked out from the difference.
        var oldSize = area.ContentSizeDelta;
        var oldPosition = area.ContentAnchoredPosition;
        RecalculateContentSize();
        // Growth is zero across the scroll axis. With a pivot of 0.5 and 100 units of growth, 50
        // units go past each edge, so the content moves back by 50; with a pivot of 1 the start
        // edge does not move and the shift is 0.
        var grown = area.ContentSizeDelta - oldSize;

        // The start edge stays where it is on screen.
        area.ContentAnchoredPosition = oldPosition - grown * (Vector2.One - area.ContentPivot);
        ReloadCells(NormalizedPosition, true);
    }

    /// <summary>
    /// Expects the new items at the front of the source: a loaded cell at index 2 becomes index 5
    /// after three are added. Cells already loaded keep their objects and are not announced to the
    /// delegate again.
    /// </summary>
    public void PrependData()
    {
        var count = RequireDataSource().NumberOfCellsInTableView(this);
        if (count < _holders.Count)
        {
            throw new InvalidOperationException("PrependData() can not be called if number of cells is decreased.");
        }

        var added = count - _holders.Count;
        for (var i = 0; i < added; i++)
        {
            _holders.Insert(0, new UITableViewCellHolder());
        }

        if (added > 0)
        {
            _swapper.AddRange(_loadedHolders.Keys);
            _swapper.Sort();
            // Work from the highest index down so that a moved entry cannot overwrite one still
            // waiting. With 0, 1 and 2 loaded and one item added, the moves are 2 to 3, 1 to 2, 0
            // to 1; in ascending order, 0 would replace the entry for 1.
            for (var i = _swapper.Count - 1; i >= 0; i--)
            {
                var index = _swapper[i];
                var holder = _loadedHolders[index];
                _loadedHolders.Remove(index);
                _loadedHolders[index + added] = holder;

                // Recorded indices follow the cells so that ReloadDataAt still finds them.
                if (holder.loadedCell is { } cell)
                {
                    cell.index = index + added;
                }
            }

            _swapper.Clear();
        }

        var area = scrollArea;
        var oldSize = area.ContentSizeDelta;
        var oldPosition = area.ContentAnchoredPosition;
        RecalculateContentSize();
        // Mirror image of AppendData: the share of the growth below or left of the pivot is added
        // back. With a pivot of 0.5 and 100 units of growth the shift is plus 50.
        var grown = area.ContentSizeDelta - oldSize;

        // The end edge stays where it is on screen.
        area.ContentAnchoredPosition = oldPosition + grown * area.ContentPivot;
        ReloadCells(NormalizedPosition, true);
    }

    /// <summary>
    /// Empties the list and brings the content length to 0. Recyclable cells stay in their queues
    /// until they are reused or DestroyCachedReusableCells runs.
    /// </summary>
    public void UnloadData()
    {
        RequireDataSource();
        UnloadAllCells();
        _holders.Clear();
        RecalculateContentSize();
    }

    public void ScrollToCellAt(int index, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement));

    public void ScrollToCellAt(UITableViewCellLocation location)
    {
        CheckScrollIndex(location.index);
        NormalizedPosition = GetNormalizedPositionOfCellAt(location);
        // Loads the cells at once instead of waiting for a scroll event, using the position read
        // back from the area. If the assignment already raised the event, the cells are found
        // loaded and are not requested twice.
        ReloadCells(NormalizedPosition, false);
    }

    public void ScrollToCellAt(int index, float time, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0, Action? onScrollingFinished = null) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement), time, onScrollingFinished);

    public void ScrollToCellAt(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        if (time < 0)
        {
            throw new ArgumentException("Time must be equal to or more than zero.");
        }

        // float.Epsilon is the smallest positive float, so this catches zero and next to nothing
        // else. Such a scroll jumps and calls back before returning, which keeps AutoScroll from
        // dividing by zero.
        if (time < 8 * float.Epsilon)
        {
            ScrollToCellAt(location);
            onScrollingFinished?.Invoke();
            return;
        }

        if (_autoScroll is not null)
        {
            // The interrupted scroll's callback is dropped; the new one hears of the interruption.
            _autoScroll = null;
            onScrollingFinished?.Invoke();
        }

        // The first step runs at the call, as a routine's does: the scroll starts from where the
        // list is now, and a bad index is reported to the caller rather than in a later frame.
        var scroll = new AutoScroll(location, time, onScrollingFinished);
        scroll.Step(this);
        // Stored only after the first step succeeds, so a rejected index leaves no pending scroll
        // behind.
        _autoScroll = scroll;
    }

    /// <summary>
    /// Changes only the coordinate of the scroll axis; the other keeps its current value, raised to
    /// 0 if negative. On this scale 1 is the start and 0 the end: a cell at position 300, aligned
    /// RightOrTop without margin or displacement in content of 1000 and a viewport of 400, gives 1
    /// - 300 / 600 = 0.5.
    /// </summary>
    public Vector2 GetNormalizedPositionOfCellAt(UITableViewCellLocation location)
    {
        var holder = _holders[location.index];
        var current = NormalizedPosition;
        var offset = CalculateNormalizedOffset(holder, location.alignment, location.withMargin, location.displacement,
            ContentExtent, ViewportExtent);
        return _direction switch
        {
            UITableViewDirection.TopToBottom => new Vector2(MathF.Max(0, current.X), offset),
            UITableViewDirection.RightToLeft => new Vector2(offset, MathF.Max(0, current.Y)),
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
    }

    /// <summary>
    /// Templates of the same runtime type share one queue, whatever their contents, so the caller
    /// must fill in a returned cell completely. The life cycle and resize arguments apply only to a
    /// fresh copy; a dequeued cell keeps the settings it was created with.
    /// </summary>
    public T ReuseOrCreateCell<T>(T template, UITableViewCellLifeCycle lifeCycle = UITableViewCellLifeCycle.RecycleWhenDisappeared, bool isAutoResize = true)
        where T : UITableViewCell
    {
        var key = template.GetType().FullName!;
        if (lifeCycle != UITableViewCellLifeCycle.DestroyWhenDisappeared)
        {
            if (_reusableCellQueues.TryGetValue(key, out var queue))
            {
                if (queue.Count > 0)
                {
                    return (T)queue.Dequeue();
                }
            }
            else
            {
                // Registers the empty queue now, because UnloadCell throws when a recyclable cell
                // has no queue under its identifier.
                _reusableCellQueues[key] = new Queue<UITableViewCell>();
            }
        }

        var cell = (T)template.CreateCopy();
        cell.reuseIdentifier = key;
        cell.isAutoResize = isAutoResize;
        cell.lifeCycle = lifeCycle;
        return cell;
    }

    /// <summary>
    /// Null means the index is valid but not loaded. An index outside the list, a cell of another
    /// type or a destroyed cell throws instead.
    /// </summary>
    public T? GetLoadedCell<T>(int index)
        where T : UITableViewCell
    {
        if (index < 0 || index > _holders.Count - 1)
        {
            throw new IndexOutOfRangeException("Index is less than 0 or more than count of cells.");
        }

        var cell = _holders[index].loadedCell;
        if (cell is null)
        {
            return null;
        }

        if (cell is not T typed || cell.IsDestroyed)
        {
            throw new ArgumentException(string.Format("Cell at index:{0} is not type of {1}", index, typeof(T).FullName));
        }

        return typed;
    }

    /// <summary>
    /// Enumerates the live dictionary lazily, so loading a new index midway makes the next step
    /// throw. Copy the result first if the loop may scroll or reload.
    /// </summary>
    public IEnumerable<UITableViewCell> GetAllLoadedCells()
    {
        foreach (var holder in _loadedHolders.Values)
        {
            if (holder.loadedCell is { } cell)
            {
                yield return cell;
            }
        }
    }

    /// <summary>
    /// Repeats the will-appear call for the loaded indices so that the delegate can refill their
    /// cells; the data source is not asked and nothing is moved. A delegate is required only if
    /// something is loaded.
    /// </summary>
    public void RefreshAllLoadedCells()
    {
        if (_loadedHolders.Count == 0)
        {
            return;
        }

        var listener = @delegate ?? throw new InvalidOperationException("Delegate can not be null!");
        _swapper.AddRange(_loadedHolders.Keys);
        try
        {
            foreach (var index in _swapper)
            {
                listener.CellAtIndexInTableViewWillAppear(this, index);
            }
        }
        finally
        {
            _swapper.Clear();
        }
    }

    /// <summary>
    /// Affects only cells waiting in the queues, not loaded ones. The emptied queues stay
    /// registered, so cells unloaded later still find theirs.
    /// </summary>
    public void DestroyCachedReusableCells()
    {
        foreach (var queue in _reusableCellQueues.Values)
        {
            for (var n = queue.Count; n > 0; n--)
            {
                EngineObject.Destroy(queue.Dequeue().GameObject);
            }
        }
    }

    private Vector2 NormalizedPosition
    {
        get => scrollArea.NormalizedPosition;
        set => scrollArea.NormalizedPosition = value;
    }

    /// <summary>
    /// Uses the laid-out size rather than the size delta, which can differ from it depending on the
    /// anchors.
    /// </summary>
    private float ContentExtent => _direction == UITableViewDirection.TopToBottom ? scrollArea.ContentSize.Y : scrollArea.ContentSize.X;

    private float ViewportExtent => _direction == UITableViewDirection.TopToBottom ? scrollArea.ViewportSize.Y : scrollArea.ViewportSize.X;

    /// <summary>
    /// Runs from both Setup and Awake, in either order, so the pool and the subscription are each
    /// guarded against being made twice.
    /// </summary>
    private void EnsureWired()
    {
        if (_scrollRect is null)
        {
            return;
        }

        if (_cellsPool is null)
        {
            var pool = new GameObject("ReusableCells", _scrollRect.ScrollTransform);
            // The pool's parent is inactive, so cells moved under it are hidden along with it.
            pool.SetActive(false);
            _cellsPool = pool.Transform;
        }

        CheckContent();
        if (!_subscribed)
        {
            _scrollRect.ValueChanged += OnScrollPositionChanged;
            _subscribed = true;
        }
    }

    /// <summary>
    /// A constrained fitter would compete with RecalculateContentSize for the content's size.
    /// </summary>
    private void CheckContent()
    {
        if (_scrollRect?.HasConstrainedContentFitter == true)
        {
            throw new InvalidOperationException("The size fitter attached to the content must not be set to anything but unconstrained.");
        }
    }

    private IUITableViewDataSource RequireDataSource() =>
        dataSource ?? throw new InvalidOperationException("DataSource can not be null!");

    /// <summary>
    /// With neither argument the current scroll position is kept; with one, the list starts there.
    /// Passing both is rejected.
    /// </summary>
    private void ReloadDataCore(UITableViewCellLocation? location, Vector2? normalizedPosition)
    {
        var source = RequireDataSource();
        if (location is { } start)
        {
            if (normalizedPosition is not null)
            {
                throw new IndexOutOfRangeException("You can only choose one between startLocation and startNormalizedPosition.");
            }

            if (start.index < 0)
            {
                throw new IndexOutOfRangeException("Start index must be more than zero.");
            }
        }

        // The grid's shape must be known before measuring, because it decides how many holders
        // share a line.
        if (source is IUIGridViewDataSource grid)
        {
            _cellAlignment = grid.AlignmentOfCellsAtRowOrColumnInGrid(this);
            _numberOfCellsAtRowOrColumn = grid.NumberOfCellsAtRowOrColumnInGrid(this);
            if (_numberOfCellsAtRowOrColumn < 1)
            {
                throw new InvalidOperationException("Number of cells at row or column can not be less than 1!");
            }
        }

        // Must come before the holder count changes, since UnloadCell looks up cells by their old
        // indices.
        UnloadAllCells();
        var count = source.NumberOfCellsInTableView(this);
        if (location is { } checkedStart && checkedStart.index > count - 1)
        {
            throw new IndexOutOfRangeException("Start index must be less than quantity of cell.");
        }

        // The holders are all without cells here and RecalculateContentSize rewrites their
        // numbers, so it does not matter which end they are removed from.
        while (_holders.Count > count)
        {
            _holders.RemoveAt(0);
        }

        while (_holders.Count < count)
        {
            _holders.Add(new UITableViewCellHolder());
        }

        RecalculateContentSize();
        if (count == 0)
        {
            return;
        }

        if (location is { } target)
        {
            ScrollToCellAt(target);
        }
        else if (normalizedPosition is { } position)
        {
            ReloadCells(position, false);
            NormalizedPosition = position;
        }
        else
        {
            _isReloaded = true;
            _normalizedPositionWhenReloaded = NormalizedPosition;
            ReloadCells(_normalizedPositionWhenReloaded, false);
        }

        (_isReachingTopmostOrRightmost, _isReachingBottommostOrLeftmost) = CalculateReachableStatus(NormalizedPosition);
    }

    /// <summary>
    /// Fills in each holder's line data as a side effect and replaces only the content's length,
    /// leaving its cross-axis size alone. Two cells per line with extents 50, 50 and 30 and no
    /// margins give lines of 50 and 30, so a length of 80.
    /// </summary>
    private void RecalculateContentSize()
    {
        var source = dataSource;
        var margins = marginDataSource;
        var length = source is null
            ? 0
            : CalculateLineSizes(_holders, _numberOfCellsAtRowOrColumn,
                i => source.ScalarForCellInTableView(this, i),
                margins is null ? null : i => margins.ScalarForUpperMarginInTableView(this, i),
                margins is null ? null : i => margins.ScalarForLowerMarginInTableView(this, i));
        var size = scrollArea.ContentSizeDelta;
        scrollArea.ContentSizeDelta = _direction switch
        {
            UITableViewDirection.TopToBottom => new Vector2(size.X, length),
            UITableViewDirection.RightToLeft => new Vector2(length, size.Y),
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
    }

    /// <summary>
    /// With content 1000, viewport 400 and a normalized position of 0.5, the window runs from 300
    /// to 700. Single-cell lines of 100 then give indices 3 to 7, as a line starting exactly at the
    /// far edge counts. Using the content as viewport makes the window start at 0 and end at the
    /// content's length.
    /// </summary>
    private Range RecalculateVisibleRange(Vector2 normalizedPosition)
    {
        var content = scrollArea.ContentSize;
        var viewport = _ignoreCellLifeCycle ? content : scrollArea.ViewportSize;
        return _direction switch
        {
            UITableViewDirection.TopToBottom => CalculateVisibleRange(_holders, _numberOfCellsAtRowOrColumn, content.Y, viewport.Y, normalizedPosition.Y),
            UITableViewDirection.RightToLeft => CalculateVisibleRange(_holders, _numberOfCellsAtRowOrColumn, content.X, viewport.X, normalizedPosition.X),
            _ => throw new ArgumentOutOfRangeException(nameof(direction)),
        };
    }

    /// <summary>
    /// Brings the live cells in line with the range at the given position. Cells that left are
    /// unloaded before new ones are requested, so they can be reused within the same pass. Callers
    /// pass true for alwaysRearrangeCell when line positions may have changed while cells stayed
    /// loaded.
    /// </summary>
    private void ReloadCells(Vector2 normalizedPosition, bool alwaysRearrangeCell)
    {
        if (_holders.Count == 0)
        {
            return;
        }

        var range = RecalculateVisibleRange(normalizedPosition);
        foreach (var (index, holder) in _loadedHolders)
        {
            // RecycleWhenReloaded cells stay live outside the range; a full reload releases them
            // through UnloadAllCells.
            if ((index < range.from || index > range.to) && holder.loadedCell?.lifeCycle != UITableViewCellLifeCycle.RecycleWhenReloaded)
            {
                _swapper.Add(index);
            }
        }

        foreach (var index in _swapper)
        {
            UnloadCell(index);
            _loadedHolders.Remove(index);
        }

        _swapper.Clear();
        // What remains outside the range is not reached by the loading loop below, so it is
        // repositioned here.
        foreach (var index in _loadedHolders.Keys)
        {
            if (index < range.from || index > range.to)
            {
                RearrangeCell(index);
            }
        }

        for (var index = range.from; index <= range.to; index++)
        {
            _loadedHolders[index] = _holders[index];
            LoadCell(index, alwaysRearrangeCell);
        }
    }

    private void LoadCell(int index, bool alwaysRearrangeCell)
    {
        var holder = _holders[index];
        if (holder.loadedCell is not null)
        {
            if (alwaysRearrangeCell)
            {
                RearrangeCell(index);
            }

            return;
        }

        var cell = RequireDataSource().CellAtIndexInTableView(this, index);
        holder.loadedCell = cell;
        var transform = cell.Transform;
        // The cell may come from the pool, so it is reparented and its local transform reset
        // before placement; resetting afterwards would undo the position. It is activated only
        // once placed, and the delegate hears of it last, with its index already recorded.
        transform.SetParent(scrollArea.ContentTransform);
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = 0;
        transform.LocalPosition = Vector3.Zero;
        RearrangeCell(index);
        cell.GameObject.SetActive(true);
        cell.index = index;
        @delegate?.CellAtIndexInTableViewWillAppear(this, index);
    }

    /// <summary>
    /// Relies on the position and scalar last written by RecalculateContentSize. A cell that is not
    /// auto-resized is still positioned by its line's scalar but keeps its own size.
    /// </summary>
    private void RearrangeCell(int index)
    {
        var holder = _holders[index];
        var cell = holder.loadedCell;
        if (cell is null)
        {
            return;
        }

        var area = scrollArea;
        var (anchorMax, pivot) = area.GetCellAnchoring(cell);
        var (anchored, size) = CalculateCellPlacement(_direction, index, _holders.Count, _numberOfCellsAtRowOrColumn, _cellAlignment,
            area.ContentSize, anchorMax, pivot, holder.position, holder.scalar);
        area.SetCellAnchoredPosition(cell, anchored);
        if (cell.isAutoResize)
        {
            area.SetCellSize(cell, size);
        }
    }

    private void UnloadCell(int index)
    {
        var holder = _holders[index];
        // The delegate is called while the holder still has its cell, so GetLoadedCell can still
        // return it.
        @delegate?.CellAtIndexInTableViewDidDisappear(this, index);
        var cell = holder.loadedCell;
        if (cell is not null)
        {
            // A pooled cell belongs to no index; LoadCell assigns the next one.
            cell.index = null;
            switch (cell.lifeCycle)
            {
                // Both recycling modes are treated alike here; they differ only in when
                // ReloadCells lets a cell go.
                case UITableViewCellLifeCycle.RecycleWhenDisappeared:
                case UITableViewCellLifeCycle.RecycleWhenReloaded:
                    if (!_reusableCellQueues.TryGetValue(cell.reuseIdentifier, out var queue))
                    {
                        throw new InvalidOperationException("Queue is not existing.");
                    }

                    queue.Enqueue(cell);
                    cell.GameObject.SetActive(false);
                    cell.Transform.SetParent(_cellsPool);
                    break;
                case UITableViewCellLifeCycle.DestroyWhenDisappeared:
                    EngineObject.Destroy(cell.GameObject);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(cell.lifeCycle));
            }
        }

        holder.loadedCell = null;
    }

    private void UnloadAllCells()
    {
        _swapper.AddRange(_loadedHolders.Keys);
        try
        {
            foreach (var index in _swapper)
            {
                UnloadCell(index);
            }
        }
        finally
        {
            _swapper.Clear();
        }

        _loadedHolders.Clear();
    }

    /// <summary>
    /// Valid indices run from 0 to the count minus 1, so an empty list rejects every index.
    /// </summary>
    private void CheckScrollIndex(int index)
    {
        if (index < 0 || index > _holders.Count - 1)
        {
            throw new IndexOutOfRangeException("Index must be less than cells' number and more than zero.");
        }
    }

    private void OnScrollPositionChanged(Vector2 position)
    {
        if (_holders.Count == 0)
        {
            return;
        }

        // Cells are loaded before the edge check, so a listener told of an edge finds the cells
        // there already live.
        ReloadCells(position, false);
        DetectAndNotifyReachableStatus(position);
    }

    /// <summary>
    /// Turns the normalized position into the distance scrolled from the start. With content 1000,
    /// viewport 400 and tolerance 0.1, the start counts below 0.1 and the end above 599.9. Content
    /// exactly as long as the viewport is at both ends with any positive tolerance; without a
    /// listener both are false.
    /// </summary>
    private (bool Start, bool End) CalculateReachableStatus(Vector2 normalizedPosition)
    {
        if (reachable is null)
        {
            return (false, false);
        }

        var tolerance = reachable.TableViewReachableEdgeTolerance(this);
        var range = ContentExtent - ViewportExtent;
        var v = _direction == UITableViewDirection.TopToBottom ? normalizedPosition.Y : normalizedPosition.X;
        var scrolled = (1 - v) * range;
        return (scrolled < tolerance, scrolled > range - tolerance);
    }

    private void DetectAndNotifyReachableStatus(Vector2 normalizedPosition)
    {
        var listener = reachable;
        if (listener is null)
        {
            return;
        }

        var (start, end) = CalculateReachableStatus(normalizedPosition);
        if (start != _isReachingTopmostOrRightmost)
        {
            // The new state is stored before the listener is called, so a scroll made from inside
            // the callback is compared with the current state.
            _isReachingTopmostOrRightmost = start;
            if (start)
            {
                listener.TableViewReachedTopmostOrRightmost(this);
            }
            else
            {
                listener.TableViewLeftTopmostOrRightmost(this);
            }
        }

        if (end != _isReachingBottommostOrLeftmost)
        {
            _isReachingBottommostOrLeftmost = end;
            if (end)
            {
                listener.TableViewReachedBottommostOrLeftmost(this);
            }
            else
            {
                listener.TableViewLeftBottommostOrLeftmost(this);
            }
        }
    }

    /// <summary>A timed scroll: linear from where the list was to the cell's offset, stepped once per frame.</summary>
    private sealed class AutoScroll
    {
        private readonly UITableViewCellLocation _location;
        private readonly float _time;
        private readonly Action? _onFinished;
        private bool _started;
        /// <summary>
        /// Set once and not reset, so a halted scroll does not resume and its callback does not
        /// run.
        /// </summary>
        private bool _halted;
        private Vector2 _from;
        private Vector2 _to;
        private double _startTime;

        public AutoScroll(UITableViewCellLocation location, float time, Action? onFinished)
        {
            _location = location;
            _time = time;
            _onFinished = onFinished;
        }

        public void Halt() => _halted = true;

        public void Step(UITableView table)
        {
            if (_halted)
            {
                return;
            }

            // The first step moves nothing: it fixes the start, the target and the clock. Because
            // the target is computed only here, later changes to the data do not redirect a
            // running scroll.
            if (!_started)
            {
                _started = true;
                table.CheckScrollIndex(_location.index);
                _from = table.NormalizedPosition;
                _to = table.GetNormalizedPositionOfCellAt(_location);
                _startTime = table.Runtime.Time.GameTime;
                return;
            }

            // Share of the time elapsed, capped at 1: with a time of 2 and 0.5 elapsed it is 0.25,
            // so a scroll from 1.0 to 0.6 stands at 0.9.
            var progress = (float)Math.Min(1, (table.Runtime.Time.GameTime - _startTime) / _time);
            // Only moves the position; loading the cells passed on the way is left to the area's
            // ValueChanged event.
            table.NormalizedPosition = _from + (_to - _from) * MathF.Max(progress, 0);
            if (Math.Abs(progress - 1) < 1e-6f)
            {
                // Cleared before the callback, so a timed scroll started from within it is not
                // taken for an interruption and is not wiped out afterwards.
                table._autoScroll = null;
                _onFinished?.Invoke();
            }
        }
    }
}
