using Engine;

namespace Derud;

/// <summary>
/// The bus registry: topics and the subscribers registered with them, in registration order. Publishing
/// is synchronous: every callback has run when Publish returns, the subscriber registered last first.
/// </summary>
public static class Publisher
{
    internal static readonly Dictionary<string, List<Subscriber>> Subscribers = new(StringComparer.Ordinal);

    static Publisher() => EngineHost.RegisterReset(Subscribers.Clear);

    public static void Publish(string topic, params object?[] args)
    {
        if (!Subscribers.TryGetValue(topic, out var list)) return;
        args ??= [];
        // Walking down lets a subscriber leave mid-publish; one that joins now waits for the next publish.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i].Call(topic, args);
        }
    }

    public static void Publish(string topic) => Publish(topic, Array.Empty<object?>());

    /// <summary>
    /// The one-argument publish without boxing: callbacks that take exactly T1 get the value directly,
    /// the rest see it through the usual conversion. The joystick publishes its direction this way every frame.
    /// </summary>
    public static void Publish<T1>(string topic, T1 arg1)
    {
        if (!Subscribers.TryGetValue(topic, out var list)) return;
        object?[]? boxed = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i].Call(topic, arg1, ref boxed);
        }
    }

    /// <summary>Creates the topic on its first subscriber; a subscriber is registered with a topic once.</summary>
    public static void RegisterSubscriber(string topic, Subscriber subscriber)
    {
        if (!Subscribers.TryGetValue(topic, out var list))
            Subscribers[topic] = list = new List<Subscriber>();
        if (!list.Contains(subscriber)) list.Add(subscriber);
    }

    /// <summary>The topic goes away with its last subscriber.</summary>
    public static void UnregisterSubscriber(string topic, Subscriber subscriber)
    {
        if (!Subscribers.TryGetValue(topic, out var list)) return;
        list.Remove(subscriber);
        if (list.Count == 0) Subscribers.Remove(topic);
    }
}
