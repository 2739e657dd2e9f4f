namespace Engine.UI;

/// <summary>Receives the press of the pointer on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Receives the press of the pointer on the object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}
