namespace Engine.UI;

/// <summary>Receives the release of a press this object took, wherever the pointer is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Receives the release of a press this object took, wherever the pointer is released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
