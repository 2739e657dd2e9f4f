namespace Engine.UI;

/// <summary>Receives every pointer move of a drag this object began.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Receives every pointer move of a drag this object began.</summary>
    void OnDrag(PointerEventData eventData);
}
