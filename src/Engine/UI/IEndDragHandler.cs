namespace Engine.UI;

/// <summary>Receives the end of a drag this object began (release or focus loss).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Receives the end of a drag this object began (release or focus loss).</summary>
    void OnEndDrag(PointerEventData eventData);
}
