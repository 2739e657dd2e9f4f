namespace Engine.UI;

/// <summary>Receives a click: a press this object took, released over it and not turned into another object's drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Receives a click: a press this object took, released over it and not turned into another object's drag.</summary>
    void OnPointerClick(PointerEventData eventData);
}
