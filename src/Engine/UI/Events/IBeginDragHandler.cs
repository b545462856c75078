namespace Engine;

/// <summary>The pressed pointer moved far enough to start a drag.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
