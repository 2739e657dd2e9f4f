namespace Engine.UI;

/// <summary>
/// A plain button: a click (press and release over it) invokes <see cref="OnClick"/> while the
/// button is interactable and no canvas group above forbids interaction.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The listeners called on a click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Whether the button reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer holds the button down now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the button would react now: interactable, active and allowed by canvas groups.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => IsPressed = false;
}
