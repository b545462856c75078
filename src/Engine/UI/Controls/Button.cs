namespace Engine;

/// <summary>
/// A control that runs <see cref="onClick"/> when it is pressed and released with the pointer over it, while it is
/// interactable. Dragging off and releasing elsewhere, or a drag that a scroll view takes over, is no click.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
