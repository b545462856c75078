namespace Engine;

/// <summary>The dragging pointer moved (each frame it moves).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
