namespace Derud;

/// <summary>
/// One object's callbacks on the bus, by topic in subscription order. The subscriber joins a topic's
/// registry list at its first callback for that topic and keeps its place for further callbacks.
/// </summary>
public class Subscriber : ISubscriber
{
    private readonly Dictionary<string, List<IEvent>> events = new(StringComparer.Ordinal);

    public void Dispose() => Unsubscribe();

    public IEvent Subscribe(string topic, Action callback) => Subscribe(new Event(topic, callback));
    public IEvent Subscribe<T1>(string topic, Action<T1> callback) => Subscribe(new Event<T1>(topic, callback));
    public IEvent Subscribe<T1, T2>(string topic, Action<T1, T2> callback) => Subscribe(new Event<T1, T2>(topic, callback));
    public IEvent Subscribe<T1, T2, T3>(string topic, Action<T1, T2, T3> callback) => Subscribe(new Event<T1, T2, T3>(topic, callback));

    public IEvent Subscribe(IEvent e)
    {
        if (!events.TryGetValue(e.Topic, out var list))
            events[e.Topic] = list = new List<IEvent>();
        list.Add(e);
        Publisher.RegisterSubscriber(e.Topic, this);
        return e;
    }

    public void Unsubscribe()
    {
        foreach (var topic in events.Keys) Publisher.UnregisterSubscriber(topic, this);
        // The lists themselves stay untouched: a publish in progress finishes walking them.
        events.Clear();
    }

    public void Unsubscribe(string topic)
    {
        if (!events.Remove(topic)) return;
        Publisher.UnregisterSubscriber(topic, this);
    }

    /// <summary>Calls this subscriber's own callbacks for the topic, without the registry.</summary>
    public void Call(string topic, params object?[] args)
    {
        if (!events.TryGetValue(topic, out var list)) return;
        args ??= [];
        // Counted once: callbacks added meanwhile wait for the next publish. Unsubscribing drops the
        // list from the table as a whole, so this walk still reaches the end of it.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++) list[i].Call(args);
    }

    public void Publish(string topic, params object?[] args) => Publisher.Publish(topic, args);

    internal void Call<T1>(string topic, T1 arg1, ref object?[]? boxed)
    {
        if (!events.TryGetValue(topic, out var list)) return;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            switch (list[i])
            {
                case Event e: e.callback(); break;
                case Event<T1> typed: typed.callback(arg1); break;
                case var other:
                    boxed ??= [arg1];
                    other.Call(boxed);
                    break;
            }
        }
    }
}
