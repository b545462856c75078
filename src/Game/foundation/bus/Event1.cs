namespace Derud;

/// <summary>A callback of one typed argument, taken from the first published argument.</summary>
public sealed class Event<T1> : IEvent
{
    public readonly Action<T1> callback;

    public Event(string topic, Action<T1> callback)
    {
        Topic = topic;
        this.callback = callback;
    }

    public string Topic { get; }

    public void Call(object?[] args) => callback(Arguments.Get<T1>(Topic, args, 0));
}
