using System.Numerics;

namespace Engine.UI.Scroll;

/// <summary>
/// A bar whose handle shows a scroll position (<see cref="Value"/> 0..1) and the visible share
/// (<see cref="Size"/>); dragging the handle's track sets the position. Linked to a
/// <see cref="ScrollRect"/> through its horizontal or vertical scrollbar property.
/// </summary>
public sealed class Scrollbar : Component, IBeginDragHandler, IDragHandler, IPointerDownHandler
{
    private float _value;
    private float _size = 0.2f;
    private Vector2 _grabOffset;

    /// <summary>The handle, a child of the bar whose anchors are set to show value and size.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Whether the bar runs bottom (0) to top (1) rather than left (0) to right (1).</summary>
    public bool Vertical { get; set; }

    /// <summary>The scroll area the bar drives; set by assigning the bar to the area.</summary>
    public ScrollRect? Target { get; set; }

    /// <summary>Raised when a drag on the bar changes the value.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The position, 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == _value)
            {
                return;
            }

            SetValueWithoutNotify(clamped);
            Target?.OnScrollbarValueChanged(this, clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0, 1);
            UpdateHandle();
        }
    }

    /// <summary>Sets the value and moves the handle without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, 0, 1);
        UpdateHandle();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => _grabOffset = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (Transform is not RectTransform bar)
        {
            return;
        }

        var local = PointerSpace.ScreenToLocal(bar, eventData.Position) - _grabOffset;
        var rect = bar.Rect;
        var travel = (Vertical ? rect.Height : rect.Width) * (1 - _size);
        if (travel <= 0)
        {
            return;
        }

        var handleHalf = (Vertical ? rect.Height : rect.Width) * _size * 0.5f;
        var along = Vertical ? local.Y - rect.YMin : local.X - rect.XMin;
        Value = (along - handleHalf) / travel;
    }

    private void UpdateHandle()
    {
        if (Handle is null)
        {
            return;
        }

        var start = _value * (1 - _size);
        Handle.SetAnchors(
            Vertical ? new Vector2(0, start) : new Vector2(start, 0),
            Vertical ? new Vector2(1, start + _size) : new Vector2(start + _size, 1));
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }
}
