/*
 * Turns the scene into quads in two stages: a cached, sorted item array, and a DrawList refilled
 * from it on every Build. Walk flattens the tree into that array and into per-canvas entry lists,
 * numbering sprites and canvas units as it goes; later sprite switches are queued and merged using
 * those numbers. Build then lets EmitSprite and EmitCanvas transform corners to screen space and
 * append quads, EmitCanvas also recording raycast targets. The Mark methods and SpriteSwitched
 * only leave a counter, a flag or a queue entry, which take effect at the next Build.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> in the draw phase. World sprites sort globally by
/// sorting layer, order and tree order; each canvas that sorts on its own is one unit in that
/// order (overlay canvases after everything else) and draws its graphics in tree order, with
/// canvas-group alpha, rectangular clips and inverted shape masks. The scene is walked again only
/// when objects were added, removed, re-parented or reordered or a UI drawable was switched on or
/// off; sprites switched on or off (pooled units, effects) are taken out of or merged into the
/// sorted list where they belong, and the list is sorted again only when a sorting order changed.
/// Otherwise a frame only refills the reused arrays.
/// </summary>
public sealed partial class DrawSystem
{
    private readonly Runtime _runtime;
    /// <summary>
    /// In the order of enabling; removing the first entry makes the next one the main camera.
    /// </summary>
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteRenderer> _sprites = new();
    /// <summary>
    /// A pool reused between walks: only the first _unitCount units belong to the current scene,
    /// and RenderItem.Unit indexes into it.
    /// </summary>
    private readonly List<CanvasUnit> _units = new();
    private readonly List<RaycastTarget> _raycastTargets = new();
    /// <summary>
    /// Scopes opened but not yet closed during a walk, innermost last; Walk pops what it pushed, so
    /// it is empty again afterwards.
    /// </summary>
    private readonly List<UIEntry> _openScopes = new();
    /// <summary>
    /// Sprites switched since the last build; the DrawQueued flag on each keeps duplicates out.
    /// </summary>
    private readonly List<SpriteRenderer> _switched = new();
    private RenderItem[] _items = new RenderItem[256];
    private RenderItem[] _inserts = new RenderItem[64];
    private int _itemCount;
    private int _unitCount;
    /// <summary>
    /// Number of the latest walk, stamped on each sprite it places so that a sprite without a
    /// current place can be told apart.
    /// </summary>
    private int _walk;
    private int _seenTree = -1;
    private int _structureVersion;
    /// <summary>
    /// _structureVersion starts at 0, so -1 forces a walk on the first build.
    /// </summary>
    private int _seenStructure = -1;
    private bool _orderDirty = true;
    /// <summary>
    /// The three stacks share one depth index and must keep equal lengths; slot 0 holds the state a
    /// canvas starts with.
    /// </summary>
    private float[] _alphaStack = new float[16];
    private bool[] _blockStack = new bool[16];
    private ClipState[] _clipStack = new ClipState[16];

    private DrawSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The list of the last frame drawn.</summary>
    public DrawList List { get; } = new();

    /// <summary>Number of times the scene was walked and sorted (for tests and benchmarks).</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Number of frames whose switched sprites were merged into the list without a walk (for tests and benchmarks).</summary>
    public int MergeCount { get; private set; }

    /// <summary>The main camera: the first enabled one, or null.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The draw system of <paramref name="runtime"/>, installed on first use.</summary>
    public static DrawSystem Of(Runtime runtime) => runtime.GetSystem(static rt =>
    {
        var system = new DrawSystem(rt);
        rt.AddSystem(FrameSlot.Draw, system.Build);
        return system;
    });

    /// <summary>Graphics that raycasts can hit, back to front as last drawn.</summary>
    internal List<RaycastTarget> RaycastTargets => _raycastTargets;

    /// <summary>Tells the system that something was enabled, disabled or re-parented into another canvas.</summary>
    public void MarkStructureChanged() => _structureVersion++;

    /// <summary>Tells the system that a sorting layer or order changed.</summary>
    public void MarkOrderChanged() => _orderDirty = true;

    /// <summary>Tells the system that a sprite renderer was enabled or disabled, or its object (de)activated.</summary>
    internal void SpriteSwitched(SpriteRenderer sprite)
    {
        // Only the fact of a switch is queued. MergeSwitched reads the sprite's state at build
        // time, so going off and on again within one frame changes nothing in the list.
        if (!sprite.DrawQueued)
        {
            sprite.DrawQueued = true;
            _switched.Add(sprite);
        }
    }

    /// <summary>The mapping from world to screen of <paramref name="camera"/> (or the default view).</summary>
    public static ViewTransform ViewOf(Camera? camera, Screen screen)
    {
        var size = camera?.OrthographicSize ?? 360f;
        var eye = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // The scale is screen points per world unit: a screen 720 high with size 360 gives 720 /
        // 720 = 1, and size 180 gives 2. The eye maps to the middle of the screen.
        return new ViewTransform(eye, screen.Height / (2f * size), new Vector2(screen.Width / 2f, screen.Height / 2f));
    }

    /// <summary>Builds the list now (the frame's draw phase calls this).</summary>
    public void Build()
    {
        // Merging relies on the tree numbers of the last walk, so it is allowed only while the
        // tree and structure versions are those seen then and every queued sprite was placed by
        // that walk.
        if (_seenTree != _runtime.TreeVersion || _seenStructure != _structureVersion || !CanMergeSwitched())
        {
            Collect();
            _seenTree = _runtime.TreeVersion;
            _seenStructure = _structureVersion;
            // Walk appends items in tree order with their layer, order and overlay keys unset, so
            // the refresh and sort below have to follow it.
            _orderDirty = true;
        }
        else if (_switched.Count > 0)
        {
            MergeSwitched();
        }

        if (_orderDirty)
        {
            // Items hold copies of the sorting keys, so these are read again before the sort;
            // otherwise it would use the old values.
            RefreshSortKeys();
            _items.AsSpan(0, _itemCount).Sort(RenderItemOrder.Comparison);
            _orderDirty = false;
        }

        var screen = Screen.Of(_runtime);
        var list = List;
        list.Clear();
        list.ScreenWidth = screen.Width;
        list.ScreenHeight = screen.Height;
        list.Frame = _runtime.Time.FrameCount;
        var camera = MainCamera;
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        var view = ViewOf(camera, screen);
        // EmitCanvas refills this below in drawing order, so the targets match the list built in
        // the same call.
        _raycastTargets.Clear();

        for (var i = 0; i < _itemCount; i++)
        {
            ref var item = ref _items[i];
            if (item.Sprite is not null)
            {
                EmitSprite(list, item.Sprite, item.InOverlayCanvas ? ViewTransform.Identity : view);
            }
            else
            {
                var unit = _units[item.Unit];
                var canvasCamera = unit.Canvas.ViewCamera;
                // A canvas without a view camera is already laid out in screen points. One that
                // uses the main camera shares the view computed above.
                EmitCanvas(list, unit, canvasCamera is null ? ViewTransform.Identity : canvasCamera == camera ? view : ViewOf(canvasCamera, screen));
            }
        }
    }

    internal void AddCamera(Camera camera)
    {
        // List.Remove takes out one entry only, so a duplicate would outlive RemoveCamera.
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    private void Collect()
    {
        RebuildCount++;
        _walk++;
        // The walk reads the current state of the sprites, which makes pending switches obsolete.
        // Their DrawQueued flags must be reset as well, or SpriteSwitched would ignore those
        // sprites from then on.
        ClearSwitched();
        _itemCount = 0;
        _unitCount = 0;
        var treeIndex = 0;
        var roots = _runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i].Transform, null, ref treeIndex);
        }
    }

    private void ClearSwitched()
    {
        for (var i = 0; i < _switched.Count; i++)
        {
            _switched[i].DrawQueued = false;
        }

        _switched.Clear();
    }

    // Only sprites the last walk placed can be merged; one added since needs a walk.
    private bool CanMergeSwitched()
    {
        for (var i = 0; i < _switched.Count; i++)
        {
            if (_switched[i].DrawWalk != _walk)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Brings the sorted items up to date with the queued switches: first it sorts the queue into
    /// removals and inserts, then it compacts the array, then it merges the inserts.
    /// </summary>
    private void MergeSwitched()
    {
        MergeCount++;
        var inserts = 0;
        var removals = false;
        for (var i = 0; i < _switched.Count; i++)
        {
            var sprite = _switched[i];
            // Reset before the early exits below, so that the sprite can be queued again whatever
            // happens to it here.
            sprite.DrawQueued = false;
            var drawn = sprite.IsActiveAndEnabled && !sprite.IsDestroying;
            // The sprite ended up as the list already has it, for example switched off and on
            // between two builds.
            if (drawn == sprite.DrawListed)
            {
                continue;
            }

            sprite.DrawListed = drawn;
            if (!drawn)
            {
                removals = true;
                continue;
            }

            if (inserts == _inserts.Length)
            {
                Array.Resize(ref _inserts, inserts * 2);
            }

            // The place in the tree and the overlay flag come from the last walk. Layer and order
            // are read now, since they may have changed while the sprite was unlisted and
            // RefreshSortKeys may not run in this build.
            _inserts[inserts++] = new RenderItem
            {
                Sprite = sprite,
                Tree = sprite.DrawTree,
                InOverlayCanvas = sprite.DrawInOverlayCanvas,
                Overlay = sprite.DrawInOverlayCanvas,
                Layer = sprite.SortingLayerIndex,
                Order = sprite.SortingOrder,
            };
        }

        _switched.Clear();
        if (removals)
        {
            var kept = 0;
            for (var i = 0; i < _itemCount; i++)
            {
                // Canvas items have a null Sprite, which the pattern does not match, so they are
                // kept. Survivors keep their relative order, so the array stays sorted.
                if (_items[i].Sprite is not { DrawListed: false })
                {
                    _items[kept++] = _items[i];
                }
            }

            // Drops the references in the vacated tail so that removed sprites are not kept alive
            // by it.
            Array.Clear(_items, kept, _itemCount - kept);
            _itemCount = kept;
        }

        if (inserts > 0)
        {
            MergeInserts(inserts);
        }
    }

    /// <summary>Merges the sorted-to-be <see cref="_inserts"/> into the sorted items, from the back, in place.</summary>
    private void MergeInserts(int count)
    {
        var inserts = _inserts.AsSpan(0, count);
        inserts.Sort(RenderItemOrder.Comparison);
        if (_itemCount + count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(_items.Length * 2, _itemCount + count));
        }

        var from = _itemCount - 1;
        var next = count - 1;
        // Filling from the back never overwrites an unread item. With trees 1, 4 and inserts 2, 5
        // of equal layer and order, the slots receive 5, 4, 2 from the end, giving 1, 2, 4, 5.
        // Once the inserts run out, the remaining items are already in place.
        for (var to = _itemCount + count - 1; next >= 0; to--)
        {
            if (from >= 0 && RenderItemOrder.Compare(_items[from], inserts[next]) > 0)
            {
                _items[to] = _items[from--];
            }
            else
            {
                _items[to] = inserts[next--];
            }
        }

        _itemCount += count;
        // The scratch array outlives the merge, so its sprite references are released.
        inserts.Clear();
    }

    /// <summary>
    /// Visits the tree depth first, parents before children. Sprites become items of their own even
    /// inside a canvas, while UI components become entries of the current unit. The tree index runs
    /// through the whole scene, so it is passed by reference; the unit is passed by value, so a
    /// nested canvas affects only its own subtree.
    /// </summary>
    private void Walk(Transform transform, CanvasUnit? unit, ref int treeIndex)
    {
        var obj = transform.GameObject;
        if (obj.IsDestroying)
        {
            return;
        }

        if (!obj.ActiveInHierarchy)
        {
            // Inactive sprites get their place in the tree order too, so a pooled unit that comes
            // back is merged where it belongs without a walk.
            PlaceInactive(transform, unit is not null && IsOverlay(unit.Canvas), ref treeIndex);
            return;
        }

        var components = obj.Components;
        var opened = 0;
        for (var i = 0; i < components.Count; i++)
        {
            // A nested canvas starts a unit only when it overrides sorting; otherwise its graphics
            // join the enclosing unit. The unit takes its tree number before the sprites on the
            // same object, so at equal keys the canvas draws first.
            if (components[i] is Canvas canvas && canvas.IsActiveAndEnabled && (unit is null || canvas.OverrideSorting))
            {
                unit = NewUnit(canvas, treeIndex++);
                break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                if (component is SpriteRenderer off)
                {
                    // A disabled sprite on an active object still gets a number, so switching it
                    // on needs only a merge.
                    Place(off, unit is not null && IsOverlay(unit.Canvas), listed: false, ref treeIndex);
                }

                continue;
            }

            switch (component)
            {
                case SpriteRenderer sprite:
                    var inOverlay = unit is not null && IsOverlay(unit.Canvas);
                    // Must come before Place, which advances treeIndex: the item and the sprite's
                    // DrawTree have to hold the same number.
                    AddItem(new RenderItem { Sprite = sprite, Tree = treeIndex, InOverlayCanvas = inOverlay });
                    Place(sprite, inOverlay, listed: true, ref treeIndex);
                    break;
                // A group above any canvas has no unit to record it in; InheritedAlpha picks up
                // its alpha when the canvas is drawn.
                case CanvasGroup group when unit is not null:
                    Open(unit, new UIEntry(UIEntryKind.GroupBegin, group));
                    opened++;
                    break;
                case InvertedMask mask when unit is not null:
                    Open(unit, new UIEntry(UIEntryKind.StencilBegin, mask));
                    opened++;
                    break;
            }
        }

        // The own graphic draws before the rectangular clip of its own object applies to the children.
        if (unit is not null)
        {
            // Runs after groups and masks were opened, so those on the same object apply to its
            // own graphic too, whatever the component order.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    unit.Entries.Add(new UIEntry(UIEntryKind.Graphic, graphic));
                }
            }

            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RectMask2D clip && clip.IsActiveAndEnabled)
                {
                    Open(unit, new UIEntry(UIEntryKind.ClipBegin, clip));
                    opened++;
                }
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i), unit, ref treeIndex);
        }

        // Close the scopes opened on this object, innermost first.
        if (unit is not null)
        {
            for (var k = 0; k < opened; k++)
            {
                var open = _openScopes[^1];
                _openScopes.RemoveAt(_openScopes.Count - 1);
                // Relies on each End value following its Begin value in UIEntryKind. Begin and end
                // entries pair up within one unit, because the unit does not change after the
                // scopes are opened.
                unit.Entries.Add(new UIEntry(open.Kind + 1, open.Component));
            }
        }
    }

    /// <summary>
    /// Numbers the sprites of an inactive subtree in the same depth-first order as Walk, but opens
    /// no units or scopes and adds no items.
    /// </summary>
    private void PlaceInactive(Transform transform, bool inOverlayCanvas, ref int treeIndex)
    {
        if (transform.GameObject.IsDestroying)
        {
            return;
        }

        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer sprite)
            {
                Place(sprite, inOverlayCanvas, listed: false, ref treeIndex);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            PlaceInactive(transform.GetChild(i), inOverlayCanvas, ref treeIndex);
        }
    }

    /// <summary>
    /// Unlisted sprites use up a number too. If A, B and C get 0, 1 and 2 with B switched off, the
    /// list holds 0 and 2, and B later merges between them when layer and order are equal.
    /// </summary>
    private void Place(SpriteRenderer sprite, bool inOverlayCanvas, bool listed, ref int treeIndex)
    {
        sprite.DrawWalk = _walk;
        sprite.DrawTree = treeIndex++;
        sprite.DrawInOverlayCanvas = inOverlayCanvas;
        sprite.DrawListed = listed;
    }

    /// <summary>
    /// A nested canvas counts as an overlay only if its root canvas is one as well; its own mode is
    /// not enough.
    /// </summary>
    private static bool IsOverlay(Canvas canvas) =>
        canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
        && (canvas.IsRootCanvas || canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);

    /// <summary>
    /// The entry goes to the unit for drawing and to the open stack so that Walk can close it after
    /// the children.
    /// </summary>
    private void Open(CanvasUnit unit, UIEntry entry)
    {
        unit.Entries.Add(entry);
        _openScopes.Add(entry);
    }

    private CanvasUnit NewUnit(Canvas canvas, int tree)
    {
        CanvasUnit unit;
        if (_unitCount < _units.Count)
        {
            unit = _units[_unitCount];
            // A pooled unit still holds the entries of an earlier walk.
            unit.Entries.Clear();
        }
        else
        {
            unit = new CanvasUnit();
            _units.Add(unit);
        }

        unit.Canvas = canvas;
        // The sort keys are left unset here; RefreshSortKeys reads them from the canvas before the
        // sort.
        AddItem(new RenderItem { Unit = _unitCount, Tree = tree });
        _unitCount++;
        return unit;
    }

    private void AddItem(in RenderItem item)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_itemCount++] = item;
    }

    /// <summary>
    /// Copies the sorting keys from the components into the items, so that comparisons during the
    /// sort need not look them up, canvas layer names in particular.
    /// </summary>
    private void RefreshSortKeys()
    {
        for (var i = 0; i < _itemCount; i++)
        {
            ref var item = ref _items[i];
            if (item.Sprite is not null)
            {
                // A sprite inside a screen-overlay canvas (a figure in a popup) lives in that
                // canvas's screen space and sorts among the overlays by its own layer and order.
                item.Overlay = item.InOverlayCanvas;
                item.Layer = item.Sprite.SortingLayerIndex;
                item.Order = item.Sprite.SortingOrder;
            }
            else
            {
                var canvas = _units[item.Unit].Canvas;
                item.Overlay = IsOverlay(canvas);
                item.Layer = SortingLayers.IndexOf(canvas.SortingLayerName);
                item.Order = canvas.SortingOrder;
            }
        }
    }

    /// <summary>
    /// Builds one quad in the sprite's local units around its pivot, cuts and mirrors it there, and
    /// only then transforms it to the screen. Nothing is added for a missing sprite, a fill of zero
    /// or a fully transparent colour.
    /// </summary>
    private static void EmitSprite(DrawList list, SpriteRenderer renderer, in ViewTransform view)
    {
        var sprite = renderer.Sprite;
        if (sprite is null)
        {
            return;
        }

        var size = sprite.Size / sprite.PixelsPerUnit;
        // Puts the pivot at the local origin: a size of 100 by 50 with pivot (0.5, 0.5) spans
        // (-50, -25) to (50, 25).
        var min = -sprite.Pivot * size;
        var max = min + size;
        var (uvMin, uvMax) = Image.SpriteUv(sprite);
        var uBottomLeft = uvMin.X;
        var uRight = uvMax.X;
        // Texture v runs downwards while y runs up, so the bottom edge takes the larger v.
        var vBottom = uvMax.Y;
        var vTop = uvMin.Y;
        if (renderer.Material is { } material)
        {
            if (material.TryGetFill(out var amount, out var vertical, out var reverse))
            {
                amount = Math.Clamp(amount, 0f, 1f);
                if (amount <= 0)
                {
                    return;
                }

                // Cut before the flips below, so the filled side is mirrored along with the
                // picture.
                CutToFill(ref min, ref max, ref uBottomLeft, ref uRight, ref vBottom, ref vTop, amount, vertical, reverse);
            }
        }

        if (renderer.FlipX)
        {
            // Mirror about the pivot: positions flip, the picture follows.
            (min.X, max.X) = (-max.X, -min.X);
            (uBottomLeft, uRight) = (uRight, uBottomLeft);
        }

        if (renderer.FlipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
            (vBottom, vTop) = (vTop, vBottom);
        }

        var color = renderer.Color.ToPackedPremultiplied();
        // With premultiplied colours an alpha byte of 0 means the other channels are 0 too, so the
        // quad would add nothing in either blend mode.
        if ((color >> 24) == 0)
        {
            return;
        }

        var m = renderer.Transform.LocalToWorld;
        var state = new DrawState { Blend = renderer.Material?.Blend ?? BlendMode.Alpha };
        var v = list.AddQuad(sprite.Texture, state);
        // Read after AddQuad, which may replace the array when it grows; an array fetched earlier
        // could be the old one.
        var vertices = list.Vertices;
        vertices[v] = Corner(m, view, min.X, min.Y, color, uBottomLeft, vBottom);
        vertices[v + 1] = Corner(m, view, min.X, max.Y, color, uBottomLeft, vTop);
        vertices[v + 2] = Corner(m, view, max.X, max.Y, color, uRight, vTop);
        vertices[v + 3] = Corner(m, view, max.X, min.Y, color, uRight, vBottom);
    }

    /// <summary>
    /// Shrinks positions and texture coordinates by the same share, so the picture is cropped
    /// rather than squeezed. The left or bottom edge stays fixed, or with reverse the right or top.
    /// An x range of -50 to 50 with u 0 to 1 and amount 0.25 becomes -50 to -25 with u 0 to 0.25.
    /// </summary>
    private static void CutToFill(ref Vector2 min, ref Vector2 max, ref float uLeft, ref float uRight, ref float vBottom, ref float vTop, float amount, bool vertical, bool reverse)
    {
        if (!vertical)
        {
            var width = (max.X - min.X) * amount;
            var uWidth = (uRight - uLeft) * amount;
            if (reverse)
            {
                min.X = max.X - width;
                uLeft = uRight - uWidth;
            }
            else
            {
                max.X = min.X + width;
                uRight = uLeft + uWidth;
            }
        }
        else
        {
            var height = (max.Y - min.Y) * amount;
            var vHeight = (vBottom - vTop) * amount;
            if (reverse)
            {
                min.Y = max.Y - height;
                vBottom = vTop + vHeight;
            }
            else
            {
                max.Y = min.Y + height;
                vTop = vBottom - vHeight;
            }
        }
    }

    private static DrawVertex Corner(in Matrix4x4 m, in ViewTransform view, float x, float y, uint color, float u, float v)
    {
        // Row-vector multiplication as in System.Numerics, with the translation in the fourth row;
        // local z is taken as 0 and the resulting z is dropped.
        var world = new Vector2(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
        var screen = view.WorldToScreen(world);
        return new DrawVertex(screen.X, screen.Y, color, u, v);
    }

    /// <summary>
    /// Replays the unit's entries in order, keeping alpha, raycast blocking and clip on stacks that
    /// follow the begin and end entries. Each begin pushes one level and each end drops one.
    /// </summary>
    private void EmitCanvas(DrawList list, CanvasUnit unit, in ViewTransform view)
    {
        var entries = unit.Entries;
        var depth = 0;
        // Groups above the canvas belong to no entry of this unit, so their fading is worked into
        // the starting level.
        _alphaStack[0] = InheritedAlpha(unit.Canvas);
        _blockStack[0] = true;
        _clipStack[0] = default;
        var stencil = StencilMode.None;
        Graphic? shape = null;

        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            switch (entry.Kind)
            {
                case UIEntryKind.GroupBegin:
                {
                    var group = (CanvasGroup)entry.Component;
                    Push(ref depth);
                    // Alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, unless the inner
                    // group ignores its parents and stays at 0.5.
                    _alphaStack[depth] = group.IgnoreParentGroups ? group.Alpha : _alphaStack[depth - 1] * group.Alpha;
                    // A group can switch raycasts off for what lies below it, but it can override
                    // a blocked parent only by ignoring parent groups.
                    _blockStack[depth] = (group.IgnoreParentGroups || _blockStack[depth - 1]) && group.BlocksRaycasts;
                    break;
                }

                case UIEntryKind.ClipBegin:
                {
                    var clip = (RectMask2D)entry.Component;
                    Push(ref depth);
                    var rect = ScreenBounds(clip.RectTransform, view);
                    var outer = _clipStack[depth - 1];
                    // Nested clips only narrow: the inner rectangle is cut to the outer one.
                    _clipStack[depth] = new ClipState(true, outer.HasClip ? Intersect(outer.Rect, rect) : rect);
                    break;
                }

                case UIEntryKind.StencilBegin:
                {
                    var mask = (InvertedMask)entry.Component;
                    // The level is pushed even when there is no usable shape, because StencilEnd
                    // drops one regardless.
                    Push(ref depth);
                    shape = mask.Shape is { } s && s.IsActiveAndEnabled ? s : null;
                    if (shape is not null)
                    {
                        var state = new DrawState { Stencil = StencilMode.WriteShape };
                        // The shape goes into the stencil before the graphics it masks, at full
                        // alpha and without a clip; those that follow are drawn outside it.
                        EmitGraphic(list, shape, view, 1f, state);
                        stencil = StencilMode.OutsideShape;
                    }

                    break;
                }

                case UIEntryKind.StencilEnd:
                    if (stencil != StencilMode.None)
                    {
                        list.AddStencilClear();
                    }

                    stencil = StencilMode.None;
                    shape = null;
                    depth--;
                    break;
                case UIEntryKind.GroupEnd:
                case UIEntryKind.ClipEnd:
                    depth--;
                    break;
                case UIEntryKind.Graphic:
                {
                    var graphic = (Graphic)entry.Component;
                    // The shape was already drawn into the stencil, so it gets neither a visible
                    // quad nor a raycast target.
                    if (graphic == shape)
                    {
                        break;
                    }

                    var clip = _clipStack[depth];
                    if (graphic.RaycastTarget && _blockStack[depth])
                    {
                        _raycastTargets.Add(new RaycastTarget(graphic, unit.Canvas, clip.HasClip, clip.Rect));
                    }

                    var state = new DrawState { HasClip = clip.HasClip, Clip = clip.Rect, Stencil = stencil, Blend = graphic.Material?.Blend ?? BlendMode.Alpha };
                    EmitGraphic(list, graphic, view, _alphaStack[depth], state);
                    break;
                }
            }
        }
    }

    private static void EmitGraphic(DrawList list, Graphic graphic, in ViewTransform view, float alpha, in DrawState state)
    {
        // The mesh is read as consecutive groups of four vertices. An empty or shorter mesh draws
        // nothing, and leftover vertices after the last full group are ignored.
        var mesh = graphic.GetMesh();
        if (mesh.Length < 4)
        {
            return;
        }

        var texture = graphic.MainTexture;
        var m = graphic.Transform.LocalToWorld;
        for (var q = 0; q + 3 < mesh.Length; q += 4)
        {
            var v = list.AddQuad(texture, state);
            var vertices = list.Vertices;
            for (var k = 0; k < 4; k++)
            {
                ref readonly var source = ref mesh[q + k];
                var color = source.Color;
                // Alpha is scaled while the colour is still straight; packing then premultiplies
                // and clamps it once.
                color.A *= alpha;
                vertices[v + k] = Corner(m, view, source.Position.X, source.Position.Y, color.ToPackedPremultiplied(), source.Uv.X, source.Uv.Y);
            }
        }
    }

    private static float InheritedAlpha(Canvas canvas)
    {
        // A nested canvas that sorts on its own still fades with the groups above it.
        var alpha = 1f;
        // Starts at the parent because groups on the canvas's own object are recorded as entries,
        // and counting them here would apply them twice.
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    alpha *= group.Alpha;
                    // This group's alpha still counts, but those further up do not.
                    if (group.IgnoreParentGroups)
                    {
                        return alpha;
                    }
                }
            }
        }

        return alpha;
    }

    /// <summary>Axis-aligned screen bounds of a rect transform's rectangle.</summary>
    internal static RectangleF ScreenBounds(RectTransform rect, in ViewTransform view)
    {
        var r = rect.Rect;
        var m = rect.LocalToWorld;
        // All four corners are needed since rotation can make any of them the extreme one: a 100
        // by 100 square turned by 45 degrees has bounds about 141 wide.
        var a = view.WorldToScreen(Apply(m, r.XMin, r.YMin));
        var b = view.WorldToScreen(Apply(m, r.XMin, r.YMax));
        var c = view.WorldToScreen(Apply(m, r.XMax, r.YMax));
        var d = view.WorldToScreen(Apply(m, r.XMax, r.YMin));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectangleF.FromMinMax(min, max);
    }

    private static Vector2 Apply(in Matrix4x4 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var min = Vector2.Max(new Vector2(a.XMin, a.YMin), new Vector2(b.XMin, b.YMin));
        var max = Vector2.Min(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax));
        // Keeps rectangles that do not meet from getting a negative size: x ranges 0 to 10 and 20
        // to 30 give 20 to 20, which is empty.
        return RectangleF.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>
    /// Enters a new level that starts as a copy of the one above, so a caller overwrites only the
    /// value its scope changes.
    /// </summary>
    private void Push(ref int depth)
    {
        depth++;
        // One length is tested for all three stacks, so they have to grow together. Reaching depth
        // 16 for the first time enlarges each to 32.
        if (depth == _alphaStack.Length)
        {
            Array.Resize(ref _alphaStack, depth * 2);
            Array.Resize(ref _blockStack, depth * 2);
            Array.Resize(ref _clipStack, depth * 2);
        }

        _alphaStack[depth] = _alphaStack[depth - 1];
        _blockStack[depth] = _blockStack[depth - 1];
        _clipStack[depth] = _clipStack[depth - 1];
    }
}
