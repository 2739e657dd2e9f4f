using System.Numerics;
using Engine.Tweens;
using Engine.UI.Scroll;

namespace Engine.UI.Carousel;

/// <summary>
/// The position of a carousel, in items (0 = the first item at the carousel's focus), moved by
/// drags with inertia, an elastic or clamped end, snapping to the nearest item when a drag
/// settles, and animated <see cref="ScrollTo"/> calls. Every change of the position is reported
/// through <see cref="OnValueChanged"/>. Disabling the component stops it and ignores drags.
/// <para>
/// A scroll's completion action runs exactly once: when the scroll arrives, or when it is cut
/// short by another scroll, a jump, a drag or the scroller's disable (where it then stands).
/// </para>
/// </summary>
public sealed class Scroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Func<float, float>?[] s_eases = new Func<float, float>?[Enum.GetValues<Ease>().Length];

    private readonly List<Action<float>> _valueChanged = new();
    private float _position;
    private float _velocity;
    private float _prevPosition;
    private bool _dragging;
    private float _dragStartPosition;
    private float _dragDistance;
    private AutoScroll _auto;
    private DragRouter _router;
    private Vector2 _pointerStart;

    /// <summary>Number of items; the position runs from 0 to <see cref="TotalCount"/> - 1 unless unrestricted.</summary>
    public int TotalCount { get; set; }

    /// <summary>Whether drags move the position.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>The axis along which drags count.</summary>
    public ScrollerDirection Direction { get; set; } = ScrollerDirection.Horizontal;

    /// <summary>Behaviour at the ends; a looping carousel makes its scroller unrestricted.</summary>
    public ScrollerMovementType MovementType { get; set; } = ScrollerMovementType.Elastic;

    /// <summary>Seconds, roughly, an elastic overshoot takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Items moved by a drag across the whole viewport.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Whether the position keeps moving after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.03f;

    /// <summary>Whether a settling position moves to the nearest whole item.</summary>
    public bool SnapEnabled { get; set; } = true;

    /// <summary>Speed (items per second) below which coasting turns into a snap.</summary>
    public float SnapVelocityThreshold { get; set; } = 0.5f;

    /// <summary>Seconds a snap takes.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>Size of the viewport along <see cref="Direction"/> in units, used to turn drag distances into items when the scroller has no rect.</summary>
    public float ViewportSize { get; set; } = 1280;

    /// <summary>The current position in items.</summary>
    public float Position => _position;

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Whether an animated scroll or snap is in progress.</summary>
    public bool IsScrolling => _auto.Active;

    /// <summary>The current coasting speed in items per second.</summary>
    public float Velocity => _velocity;

    /// <summary>Adds a listener of position changes (the carousel's own position update, usually).</summary>
    public void OnValueChanged(Action<float> callback) => _valueChanged.Add(callback);

    /// <summary>Removes a listener added with <see cref="OnValueChanged"/>.</summary>
    public void RemoveValueChanged(Action<float> callback) => _valueChanged.Remove(callback);

    /// <summary>
    /// Moves to <paramref name="position"/> over <paramref name="duration"/> seconds with
    /// <paramref name="ease"/> (ease-out cubic when null), then runs <paramref name="onComplete"/>.
    /// Within ends the target is clamped to the items; unrestricted scrollers take the shorter way
    /// round. A scroll in progress is replaced (its completion runs first).
    /// </summary>
    public void ScrollTo(float position, float duration, Func<float, float>? ease = null, Action? onComplete = null)
    {
        StopAuto();
        _velocity = 0;
        if (duration <= 0)
        {
            UpdatePosition(CalculateTarget(position));
            onComplete?.Invoke();
            return;
        }

        _auto = new AutoScroll
        {
            Active = true,
            StartPosition = _position,
            EndPosition = CalculateTarget(position),
            Duration = duration,
            Ease = ease ?? EaseOutCubic,
            OnComplete = onComplete,
        };
    }

    /// <summary>
    /// Moves to <paramref name="position"/> over <paramref name="duration"/> seconds with one of the
    /// tweens' eases, then runs <paramref name="onComplete"/>; otherwise as the other overload.
    /// </summary>
    public void ScrollTo(float position, float duration, Ease ease, Action? onComplete = null) =>
        ScrollTo(position, duration, EaseFunction(ease), onComplete);

    /// <summary>Moves to item <paramref name="index"/> at once (a scroll in progress completes where it stands).</summary>
    public void JumpTo(int index)
    {
        StopAuto();
        _velocity = 0;
        _dragging = false;
        UpdatePosition(CalculateTarget(index));
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        var across = Direction == ScrollerDirection.Horizontal ? Math.Abs(moved.Y) > Math.Abs(moved.X) : Math.Abs(moved.X) > Math.Abs(moved.Y);
        if (_router.TryBegin(Transform, across, eventData))
        {
            return;
        }

        _pointerStart = LocalPointer(eventData.PressPosition);
        BeginDragAt(_pointerStart);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (_router.Drag(eventData))
        {
            return;
        }

        DragTo(LocalPointer(eventData.Position) - _pointerStart);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (_router.End(eventData))
        {
            return;
        }

        EndDragging();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _dragging = false;
        _router.Reset();
        _velocity = 0;
        StopAuto();
    }

    /// <inheritdoc />
    protected override void Update() => Step(Runtime.Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return;
        }

        if (_auto.Active)
        {
            _auto.Elapsed += deltaTime;
            var t = Math.Clamp(_auto.Elapsed / _auto.Duration, 0, 1);
            UpdatePosition(_auto.StartPosition + (_auto.EndPosition - _auto.StartPosition) * _auto.Ease(t));
            if (t >= 1)
            {
                var done = _auto.OnComplete;
                _auto = default;
                done?.Invoke();
            }

            return;
        }

        if (_dragging)
        {
            if (Inertia)
            {
                var instant = (_position - _prevPosition) / deltaTime;
                _velocity += (instant - _velocity) * Math.Min(1, deltaTime * 10);
            }

            _prevPosition = _position;
            return;
        }

        var offset = CalculateOffset(_position);
        if (offset == 0 && _velocity == 0)
        {
            return;
        }

        var position = _position;
        if (MovementType == ScrollerMovementType.Elastic && offset != 0)
        {
            var speed = _velocity;
            position = ScrollMath.SmoothDamp(_position, _position + offset, ref speed, Elasticity, deltaTime);
            _velocity = speed;
            if (Math.Abs(position - (_position + offset)) < 0.0005f)
            {
                position = _position + offset;
                _velocity = 0;
            }
        }
        else if (Inertia)
        {
            position += ScrollMath.Decelerate(ref _velocity, DecelerationRate, deltaTime, 0.001f);
        }
        else
        {
            _velocity = 0;
        }

        if (MovementType == ScrollerMovementType.Clamped)
        {
            var clampedOffset = CalculateOffset(position);
            position += clampedOffset;
            if (clampedOffset != 0)
            {
                _velocity = 0;
            }
        }

        UpdatePosition(position);

        if (SnapEnabled && CalculateOffset(_position) == 0 && Math.Abs(_velocity) < SnapVelocityThreshold)
        {
            ScrollTo(MathF.Round(_position), SnapDuration, EaseInOutCubic);
        }
    }

    /// <summary>Starts a drag; <paramref name="pointer"/> in the viewport's units.</summary>
    internal void BeginDragAt(Vector2 pointer)
    {
        if (!Draggable || !IsActiveAndEnabled)
        {
            return;
        }

        StopAuto();
        _dragging = true;
        _velocity = 0;
        _dragStartPosition = _position;
        _prevPosition = _position;
        _dragDistance = 0;
        _ = pointer;
    }

    /// <summary>Follows a drag that moved the pointer by <paramref name="delta"/> units since its start.</summary>
    internal void DragTo(Vector2 delta)
    {
        if (!_dragging)
        {
            return;
        }

        var along = Direction == ScrollerDirection.Horizontal ? -delta.X : delta.Y;
        _dragDistance = along;
        var size = Math.Max(1e-3f, ViewportSizeAlongDirection());
        var position = _dragStartPosition + along / size * ScrollSensitivity;
        var offset = CalculateOffset(position);
        if (offset != 0)
        {
            position = MovementType switch
            {
                ScrollerMovementType.Elastic => position + offset - ScrollMath.RubberDelta(offset, ScrollSensitivity),
                ScrollerMovementType.Clamped => position + offset,
                _ => position,
            };
        }

        UpdatePosition(position);
    }

    /// <summary>Ends a drag; inertia, the elastic end or a snap take over.</summary>
    internal void EndDragging()
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        if (!Inertia)
        {
            _velocity = 0;
        }

        // Without coasting the position would otherwise rest between items.
        if (SnapEnabled && CalculateOffset(_position) == 0 && Math.Abs(_velocity) < SnapVelocityThreshold)
        {
            ScrollTo(MathF.Round(_position), SnapDuration, EaseInOutCubic);
        }
    }

    private float ViewportSizeAlongDirection()
    {
        if (Transform is not RectTransform rect)
        {
            return ViewportSize;
        }

        var size = Direction == ScrollerDirection.Horizontal ? rect.Rect.Width : rect.Rect.Height;
        return size > 0 ? size : ViewportSize;
    }

    private Vector2 LocalPointer(Vector2 screen) =>
        Transform is RectTransform rect ? PointerSpace.ScreenToLocal(rect, screen) : screen;

    private void UpdatePosition(float position)
    {
        _position = position;
        for (var i = 0; i < _valueChanged.Count; i++)
        {
            _valueChanged[i](position);
        }
    }

    private void StopAuto()
    {
        if (!_auto.Active)
        {
            return;
        }

        var done = _auto.OnComplete;
        _auto = default;
        done?.Invoke();
    }

    private float CalculateTarget(float position)
    {
        if (MovementType == ScrollerMovementType.Unrestricted)
        {
            if (TotalCount <= 0)
            {
                return position;
            }

            // The shorter way round to the same item.
            var amount = Circular(position, TotalCount) - Circular(_position, TotalCount);
            if (Math.Abs(amount) > TotalCount * 0.5f)
            {
                amount = Math.Sign(-amount) * (TotalCount - Math.Abs(amount));
            }

            return _position + amount;
        }

        return Math.Clamp(position, 0, Math.Max(0, TotalCount - 1));
    }

    private float CalculateOffset(float position)
    {
        if (MovementType == ScrollerMovementType.Unrestricted)
        {
            return 0;
        }

        var max = Math.Max(0, TotalCount - 1);
        if (position < 0)
        {
            return -position;
        }

        return position > max ? max - position : 0;
    }

    private static float Circular(float position, int count)
    {
        var p = position % count;
        return p < 0 ? p + count : p;
    }

    private static float EaseOutCubic(float t)
    {
        var u = 1 - t;
        return 1 - u * u * u;
    }

    private static Func<float, float> EaseFunction(Ease ease)
    {
        // One delegate per ease for the process, so scrolls do not allocate one each.
        var index = (int)ease;
        if ((uint)index >= (uint)s_eases.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }

        return s_eases[index] ??= t => EaseCurve.Evaluate(ease, t);
    }

    private static float EaseInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;

    private struct AutoScroll
    {
        public bool Active;
        public float StartPosition;
        public float EndPosition;
        public float Duration;
        public float Elapsed;
        public Func<float, float> Ease;
        public Action? OnComplete;
    }
}
