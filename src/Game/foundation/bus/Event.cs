namespace Derud;

/// <summary>A callback without argument; it ignores whatever the topic carries.</summary>
public sealed class Event : IEvent
{
    public readonly Action callback;

    public Event(string topic, Action callback)
    {
        Topic = topic;
        this.callback = callback;
    }

    public string Topic { get; }

    public void Call(object?[] args) => callback();
}
