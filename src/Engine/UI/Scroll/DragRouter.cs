namespace Engine.UI.Scroll;

/// <summary>
/// Hands a drag that runs across a scroll area's or carousel's axis to the nearest drag handler
/// above it, and keeps handing it the rest of that drag. Kept as a mutable field of its owner.
/// </summary>
internal struct DragRouter
{
    private GameObject? _target;

    /// <summary>Routes the drag when it runs <paramref name="across"/> and something above takes drags; true if it did.</summary>
    public bool TryBegin(Transform transform, bool across, PointerEventData eventData)
    {
        if (across && transform.Parent is not null)
        {
            _target = ExecuteEvents.GetEventHandler<IBeginDragHandler>(transform.Parent.GameObject);
            if (_target is not null)
            {
                ExecuteEvents.Execute(_target, eventData, ExecuteEvents.BeginDragHandler);
                return true;
            }
        }

        return false;
    }

    /// <summary>Passes a drag step on; true if the drag is routed.</summary>
    public readonly bool Drag(PointerEventData eventData)
    {
        if (_target is null)
        {
            return false;
        }

        ExecuteEvents.Execute(_target, eventData, ExecuteEvents.DragHandler);
        return true;
    }

    /// <summary>Passes the drag's end on and stops routing; true if the drag was routed.</summary>
    public bool End(PointerEventData eventData)
    {
        if (_target is null)
        {
            return false;
        }

        var target = _target;
        _target = null;
        ExecuteEvents.Execute(target, eventData, ExecuteEvents.EndDragHandler);
        return true;
    }

    public void Reset() => _target = null;
}
