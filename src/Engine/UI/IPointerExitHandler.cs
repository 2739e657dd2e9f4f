namespace Engine.UI;

/// <summary>Receives the pointer leaving the object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Receives the pointer leaving the object.</summary>
    void OnPointerExit(PointerEventData eventData);
}
