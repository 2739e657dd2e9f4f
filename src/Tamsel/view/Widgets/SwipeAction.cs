using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// Turns a drag over its rectangle into one swipe report: as soon as the pointer is more than
/// the minimum distance from where the drag began along the axis, with the signed distance.
/// Draws nothing itself; it is a graphic only so that drags over its rectangle reach it.
/// </summary>
public sealed class SwipeAction : Graphic, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum ScrollDirection
    {
        Vertical = 0,
        Horizontal = 1,
    }

    private ScrollDirection _scrollDirection = ScrollDirection.Horizontal;
    private float _minDelta = 100;
    private SwipeTracker _tracker;

    public Action<float>? endSwipeAction;

    public bool IsDragging => _tracker.isDragging;

    public void Bind(ScrollDirection scrollDirection, float minDelta = 100)
    {
        _scrollDirection = scrollDirection;
        _minDelta = minDelta;
    }

    // The engine has one pointer, the primary button or a touch, so every drag counts.
    public void OnBeginDrag(PointerEventData eventData) => _tracker.Begin(Coordinate(eventData));

    public void OnDrag(PointerEventData eventData)
    {
        if (_tracker.Move(Coordinate(eventData), _minDelta) is { } delta)
        {
            endSwipeAction?.Invoke(delta);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected override void OnPopulateMesh(VertexHelper mesh) => mesh.Clear();

    private float Coordinate(PointerEventData eventData) =>
        _scrollDirection == ScrollDirection.Horizontal ? eventData.Position.X : eventData.Position.Y;
}
