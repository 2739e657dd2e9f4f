using Engine;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// Lets a drag that starts on its element (a button in a list) reach the element underneath that
/// handles drags (the list's scroll rect). The elements under the pointer are found once per drag;
/// which of them takes each kind of event is decided anew for every event.
/// </summary>
public sealed class DragPropagator : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private List<RaycastResult>? _propagatingCandidates;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _propagatingCandidates = new List<RaycastResult>();
        EventSystem.Current.RaycastAll(eventData, _propagatingCandidates);
        Propagate(eventData, ExecuteEvents.BeginDragHandler);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_propagatingCandidates is not null)
        {
            Propagate(eventData, ExecuteEvents.DragHandler);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_propagatingCandidates is not null)
        {
            Propagate(eventData, ExecuteEvents.EndDragHandler);
            _propagatingCandidates = null;
        }
    }

    private void Propagate<T>(PointerEventData eventData, Action<T, PointerEventData> handler)
        where T : class, IEventSystemHandler
    {
        foreach (var candidate in _propagatingCandidates!)
        {
            var target = candidate.GameObject;
            if (target is null || target == GameObject || !ExecuteEvents.CanHandle<T>(target))
            {
                continue;
            }

            ExecuteEvents.Execute(target, eventData, handler);
            return;
        }
    }
}
