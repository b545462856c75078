namespace Derud;

/// <summary>A callback subscribed to a topic, called with the published arguments.</summary>
public interface IEvent
{
    string Topic { get; }

    void Call(object?[] args);
}
