using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Scroll;

/// <summary>
/// A scroll area: <see cref="Content"/> moves inside <see cref="Viewport"/> (usually masked) by
/// drags, with inertia and an elastic or clamped edge, in late update. The normalised position is
/// 0..1 per axis, x = 0 at the left and y = 1 at the top; every move raises
/// <see cref="ValueChanged"/>. A drag that runs mostly along an axis this area does not scroll is
/// handed to the nearest drag handler above it (a carousel or a scroll area across it).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Vector2 _velocity;
    private Vector2 _prevPosition;
    private RectangleF _prevContentBounds;
    private RectangleF _prevViewBounds;
    private RectangleF _viewBounds;
    private RectangleF _contentBounds;
    private bool _dragging;
    private DragRouter _router;
    private bool _hasPrev;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;

    /// <summary>The moving rectangle (typically a child of the viewport with a layout group and a content size fitter).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll area's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content scrolls left and right.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the edges.</summary>
    public ScrollRectMovementType MovementType { get; set; } = ScrollRectMovementType.Elastic;

    /// <summary>Seconds, roughly, the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>An optional scrollbar that shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => _horizontalScrollbar = Link(_horizontalScrollbar, value, vertical: false);
    }

    /// <summary>An optional scrollbar that shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => _verticalScrollbar = Link(_verticalScrollbar, value, vertical: true);
    }

    /// <summary>The coasting velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalised position whenever the content or the rectangles move.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge there; clamped.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom there; clamped.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? Transform as RectTransform
        ?? throw new InvalidOperationException($"ScrollRect on '{GameObject.Name}' needs a rect transform.");

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        // A drag across the only axis this area scrolls belongs to an area above (a list in a carousel page).
        var moved = eventData.Position - eventData.PressPosition;
        var acrossOnly = (Horizontal && !Vertical && Math.Abs(moved.Y) > Math.Abs(moved.X))
            || (Vertical && !Horizontal && Math.Abs(moved.X) > Math.Abs(moved.Y));
        if (_router.TryBegin(Transform, acrossOnly, eventData))
        {
            return;
        }

        UpdateBounds();
        _pointerStartLocal = PointerSpace.ScreenToLocal(ViewRect, eventData.PressPosition);
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (_router.Drag(eventData))
        {
            return;
        }

        if (!_dragging || Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        var local = PointerSpace.ScreenToLocal(ViewRect, eventData.Position);
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollRectMovementType.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= ScrollMath.RubberDelta(offset.X, _viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= ScrollMath.RubberDelta(offset.Y, _viewBounds.Height);
            }
        }

        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (_router.End(eventData))
        {
            return;
        }

        _dragging = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _dragging = false;
        _router.Reset();
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Runtime.Time.DeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollRectMovementType.Elastic && o != 0)
                {
                    p = ScrollMath.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (Math.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    p += ScrollMath.Decelerate(ref v, DecelerationRate, dt, 1);
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    position.X = p;
                    _velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    _velocity.Y = v;
                }
            }

            if (MovementType == ScrollRectMovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && dt > 0)
        {
            var instant = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, instant, Math.Min(1, dt * 10));
        }

        UpdateBounds();
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            _hasPrev = true;
            UpdateScrollbars();
            ValueChanged?.Invoke(NormalizedPosition);
            _prevPosition = Content.AnchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
        }
    }

    internal void OnScrollbarValueChanged(Scrollbar bar, float value)
    {
        if (bar == HorizontalScrollbar)
        {
            SetNormalizedPosition(value, 0);
        }
        else if (bar == VerticalScrollbar)
        {
            SetNormalizedPosition(value, 1);
        }
    }

    private Scrollbar? Link(Scrollbar? old, Scrollbar? bar, bool vertical)
    {
        if (old is not null && old.Target == this)
        {
            old.Target = null;
        }

        if (bar is not null)
        {
            bar.Target = this;
            bar.Vertical = vertical;
        }

        return bar;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        if (hidden <= 0)
        {
            // Nothing to scroll: the start of a list (left, top) is where it rests.
            return axis == 0 ? 0 : 1;
        }

        return Math.Clamp((viewMin - contentMin) / hidden, 0, 1);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        value = Math.Clamp(value, 0, 1);
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        if (hidden <= 0)
        {
            return;
        }

        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        var shift = viewMin - value * hidden - contentMin;
        var anchored = Content.AnchoredPosition;
        var next = axis == 0 ? anchored with { X = anchored.X + shift } : anchored with { Y = anchored.Y + shift };
        if (Math.Abs(shift) > 1e-4f)
        {
            Content.AnchoredPosition = next;
            if (axis == 0)
            {
                _velocity.X = 0;
            }
            else
            {
                _velocity.Y = 0;
            }

            UpdateBounds();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }

        // The content's rectangle seen from the viewport (it is usually the viewport's child).
        var toView = Content.LocalToWorld * view.WorldToLocal;
        var r = Content.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), toView);
        var min = new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        var size = new Vector2(Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));

        // Content smaller than the view is treated as filling it, anchored by its pivot, so it cannot scroll.
        var pivot = Content.Pivot;
        var excess = new Vector2(_viewBounds.Width - size.X, _viewBounds.Height - size.Y);
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            size.X = _viewBounds.Width;
        }

        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            size.Y = _viewBounds.Height;
        }

        _contentBounds = new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollRectMovementType.Unrestricted)
        {
            return offset;
        }

        if (Horizontal)
        {
            var min = _contentBounds.XMin + delta.X;
            var max = _contentBounds.XMax + delta.X;
            if (min > _viewBounds.XMin + 1e-3f)
            {
                offset.X = _viewBounds.XMin - min;
            }
            else if (max < _viewBounds.XMax - 1e-3f)
            {
                offset.X = _viewBounds.XMax - max;
            }
        }

        if (Vertical)
        {
            var min = _contentBounds.YMin + delta.Y;
            var max = _contentBounds.YMax + delta.Y;
            if (max < _viewBounds.YMax - 1e-3f)
            {
                offset.Y = _viewBounds.YMax - max;
            }
            else if (min > _viewBounds.YMin + 1e-3f)
            {
                offset.Y = _viewBounds.YMin - min;
            }
        }

        return offset;
    }

    private void UpdateScrollbars()
    {
        if (HorizontalScrollbar is not null)
        {
            HorizontalScrollbar.Size = _contentBounds.Width > 0 ? Math.Clamp(_viewBounds.Width / _contentBounds.Width, 0, 1) : 1;
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (VerticalScrollbar is not null)
        {
            VerticalScrollbar.Size = _contentBounds.Height > 0 ? Math.Clamp(_viewBounds.Height / _contentBounds.Height, 0, 1) : 1;
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}
