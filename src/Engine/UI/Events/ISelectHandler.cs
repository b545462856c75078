namespace Engine;

/// <summary>The element became the selected one (the one the keyboard talks to).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData eventData);
}
