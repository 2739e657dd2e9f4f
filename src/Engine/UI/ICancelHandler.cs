namespace Engine.UI;

/// <summary>Receives the cancellation of a held press when the application loses focus.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    /// <summary>Receives the cancellation of a held press when the application loses focus.</summary>
    void OnCancel(PointerEventData eventData);
}
