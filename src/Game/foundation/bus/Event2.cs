namespace Derud;

/// <summary>A callback of two typed arguments, taken from the first two published arguments.</summary>
public sealed class Event<T1, T2> : IEvent
{
    public readonly Action<T1, T2> callback;

    public Event(string topic, Action<T1, T2> callback)
    {
        Topic = topic;
        this.callback = callback;
    }

    public string Topic { get; }

    public void Call(object?[] args)
    {
        // Converted in argument order, so the first mismatch is the one reported.
        var a1 = Arguments.Get<T1>(Topic, args, 0);
        var a2 = Arguments.Get<T2>(Topic, args, 1);
        callback(a1, a2);
    }
}
