namespace Derud;

/// <summary>A callback of three typed arguments, taken from the first three published arguments.</summary>
public sealed class Event<T1, T2, T3> : IEvent
{
    public readonly Action<T1, T2, T3> callback;

    public Event(string topic, Action<T1, T2, T3> callback)
    {
        Topic = topic;
        this.callback = callback;
    }

    public string Topic { get; }

    public void Call(object?[] args)
    {
        var a1 = Arguments.Get<T1>(Topic, args, 0);
        var a2 = Arguments.Get<T2>(Topic, args, 1);
        var a3 = Arguments.Get<T3>(Topic, args, 2);
        callback(a1, a2, a3);
    }
}
