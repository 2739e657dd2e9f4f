using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Turns the one pointer of <see cref="Runtime.Input"/> into UI events in the events phase.
/// A press goes to the nearest handler up the tree from the front-most raycast target; the up
/// always goes to the object that took the press; a click only when released over that object;
/// the drag target is chosen at the press and receives begin-drag once the pointer moved past
/// <see cref="DragThreshold"/>, after which a different pressed object gets its up and no click.
/// Losing focus cancels a held press: up and cancel go to the pressed object, end-drag to the
/// dragged one, and no click follows.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime _runtime;
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _hits = new();
    private bool _wasDown;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;
    private bool _awaitRelease;

    private EventSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The event system of the engine running on this thread.</summary>
    public static EventSystem Current => Of(Runtime.Current);

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether events are dispatched.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pointer's event data (valid during and between events).</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Whether a press is held now.</summary>
    public bool IsPressing => _wasDown;

    /// <summary>The event system of <paramref name="runtime"/>, installed on first use.</summary>
    public static EventSystem Of(Runtime runtime) => runtime.GetSystem(static rt =>
    {
        var system = new EventSystem(rt);
        rt.AddSystem(FrameSlot.EventDispatch, system.Dispatch);
        return system;
    });

    /// <summary>The front-most raycast target under <paramref name="screenPoint"/>, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var targets = DrawSystem.Of(_runtime).RaycastTargets;
        var screen = Screen.Of(_runtime);
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (Hits(targets[i], screenPoint, screen))
            {
                return new RaycastResult(targets[i].Graphic.GameObject, targets[i].Graphic, screenPoint, targets.Count - 1 - i);
            }
        }

        return default;
    }

    /// <summary>Every raycast target under <paramref name="screenPoint"/>, front to back, added to <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        var targets = DrawSystem.Of(_runtime).RaycastTargets;
        var screen = Screen.Of(_runtime);
        var depth = 0;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (Hits(targets[i], screenPoint, screen))
            {
                results.Add(new RaycastResult(targets[i].Graphic.GameObject, targets[i].Graphic, screenPoint, depth++));
            }
        }
    }

    /// <summary>Every raycast target under the pointer of <paramref name="eventData"/>, front to back.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => RaycastAll(eventData.Position, results);

    /// <summary>Whether the pointer is over a raycast target.</summary>
    public bool IsPointerOverGameObject() => _runtime.Input.PointerPresent && Raycast(_runtime.Input.PointerPosition).IsValid;

    private static bool Hits(in RaycastTarget target, Vector2 screenPoint, Screen screen)
    {
        var graphic = target.Graphic;
        if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
        {
            return false;
        }

        if (target.HasClip && !target.Clip.Contains(screenPoint))
        {
            return false;
        }

        var camera = target.Canvas.ViewCamera;
        var world = camera is null ? screenPoint : DrawSystem.ViewOf(camera, screen).ScreenToWorld(screenPoint);
        var rect = graphic.RectTransform;
        var local = Vector2.Transform(world, rect.WorldToLocal2D());
        return rect.Rect.Contains(local) && graphic.IsRaycastLocationValid(local);
    }

    private void Dispatch()
    {
        if (!Enabled)
        {
            return;
        }

        var input = _runtime.Input;
        var pointer = _pointer;
        pointer.Reset();
        if (!input.HasFocus)
        {
            if (_wasDown)
            {
                CancelPress();
                _awaitRelease = true;
            }

            _wasDown = false;
            _hasLastPosition = false;
            return;
        }

        var down = input.PointerPresent && input.PointerDown;

        // A button still held when focus comes back belongs to the cancelled press, not a new one.
        if (_awaitRelease)
        {
            if (down)
            {
                down = false;
            }
            else
            {
                _awaitRelease = false;
            }
        }

        var position = input.PointerPosition;
        pointer.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        pointer.Position = position;

        if (down && !_wasDown)
        {
            Press(position);
        }
        else if (down)
        {
            Move(position);
        }
        else if (_wasDown)
        {
            Release(position);
        }

        if (input.PointerPresent && (!_hasLastPosition || position != _lastPosition))
        {
            UpdateHover(position);
        }

        _wasDown = down;
        _lastPosition = position;
        _hasLastPosition = input.PointerPresent;
    }

    private void Press(Vector2 position)
    {
        var pointer = _pointer;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.EligibleForClick = true;
        pointer.Canceled = false;
        var hit = Raycast(position);
        pointer.PointerCurrentRaycast = hit;
        pointer.PointerPressRaycast = hit;
        var target = hit.GameObject;
        pointer.RawPointerPress = target;

        // The drag target is fixed now, so a later drag cannot move to another object.
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        var press = ExecuteEvents.ExecuteHierarchy(target, pointer, ExecuteEvents.PointerDownHandler);
        pointer.PointerPress = press ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
    }

    private void Move(Vector2 position)
    {
        var pointer = _pointer;
        if (pointer.PointerDrag is not null && !pointer.Dragging
            && Vector2.DistanceSquared(position, pointer.PressPosition) >= DragThreshold * DragThreshold)
        {
            pointer.PointerCurrentRaycast = Raycast(position);
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.BeginDragHandler);
            pointer.Dragging = true;

            // Another object took the press: it is released now and will not be clicked.
            if (pointer.PointerPress is not null && pointer.PointerPress != pointer.PointerDrag)
            {
                ExecuteEvents.Execute(pointer.PointerPress, pointer, ExecuteEvents.PointerUpHandler);
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.PointerDrag is not null && pointer.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.DragHandler);
        }
    }

    private void Release(Vector2 position)
    {
        var pointer = _pointer;
        if (pointer.Dragging && pointer.PointerDrag is not null && pointer.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.DragHandler);
        }

        var hit = Raycast(position);
        pointer.PointerCurrentRaycast = hit;
        var press = pointer.PointerPress;
        if (press is not null)
        {
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerUpHandler);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject);
            if (pointer.EligibleForClick && clickHandler == press)
            {
                var now = _runtime.Time.GameTime;
                pointer.ClickCount = now - pointer.ClickTime < 0.3 ? pointer.ClickCount + 1 : 1;
                pointer.ClickTime = now;
                ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerClickHandler);
            }
        }

        if (pointer.Dragging && pointer.PointerDrag is not null)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.EndDragHandler);
        }

        ClearPress();
    }

    private void CancelPress()
    {
        var pointer = _pointer;
        pointer.Canceled = true;
        pointer.EligibleForClick = false;
        if (pointer.PointerPress is not null)
        {
            var press = pointer.PointerPress;
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerUpHandler);
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.CancelHandler);
        }

        if (pointer.Dragging && pointer.PointerDrag is not null)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.EndDragHandler);
        }

        ClearPress();
    }

    private void ClearPress()
    {
        var pointer = _pointer;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    private void UpdateHover(Vector2 position)
    {
        var pointer = _pointer;
        var hit = Raycast(position);
        var now = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit.GameObject);
        if (now == pointer.PointerEnter)
        {
            return;
        }

        if (pointer.PointerEnter is not null)
        {
            ExecuteEvents.ExecuteHierarchy(pointer.PointerEnter, pointer, ExecuteEvents.PointerExitHandler);
        }

        pointer.PointerEnter = now;
        if (now is not null)
        {
            ExecuteEvents.Execute(now, pointer, ExecuteEvents.PointerEnterHandler);
        }
    }
}
