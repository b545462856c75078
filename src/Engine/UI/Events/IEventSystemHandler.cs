namespace Engine;

/// <summary>Marks a component that answers UI events; the event system finds handlers by these interfaces.</summary>
public interface IEventSystemHandler;
