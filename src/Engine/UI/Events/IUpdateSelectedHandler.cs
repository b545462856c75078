namespace Engine;

/// <summary>Once per frame while the element is the selected one.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
