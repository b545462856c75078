using Engine;

namespace Derud;

/// <summary>
/// Gives any component the bus subscriber of its scene object: one ComponentSubscriber per object,
/// added on first use and shared by all its components, so destroying the object unsubscribes them all.
/// </summary>
public static class SceneObjectX
{
    public static Subscriber GetSubscriber(this Component context)
        => context.sceneObject.GetOrAddComponent<ComponentSubscriber>().Subscriber;

    public static IEvent Subscribe(this Component context, string topic, Action callback) => context.GetSubscriber().Subscribe(topic, callback);
    public static IEvent Subscribe<T1>(this Component context, string topic, Action<T1> callback) => context.GetSubscriber().Subscribe(topic, callback);
    public static IEvent Subscribe<T1, T2>(this Component context, string topic, Action<T1, T2> callback) => context.GetSubscriber().Subscribe(topic, callback);
    public static IEvent Subscribe<T1, T2, T3>(this Component context, string topic, Action<T1, T2, T3> callback) => context.GetSubscriber().Subscribe(topic, callback);

    public static void Unsubscribe(this Component context) => context.GetSubscriber().Unsubscribe();

    /// <summary>Removes every callback of the scene object for the topic, other components' ones too.</summary>
    public static void Unsubscribe(this Component context, string topic) => context.GetSubscriber().Unsubscribe(topic);

    /// <summary>Delivers to this scene object's own callbacks only, without the registry.</summary>
    public static void Call(this Component context, string topic, params object?[] args) => context.GetSubscriber().Call(topic, args);

    /// <summary>Publishes on the bus; the context plays no part.</summary>
    public static void Publish(this Component context, string topic, params object?[] args) => Publisher.Publish(topic, args);
    public static void Publish(this Component context, string topic) => Publisher.Publish(topic);
    public static void Publish<T1>(this Component context, string topic, T1 arg1) => Publisher.Publish(topic, arg1);

    /// <summary>Republishes every publish of <paramref name="topic"/> under <paramref name="forwardTopic"/>.</summary>
    public static IEvent Forward(this Component context, string topic, string forwardTopic)
        => context.Subscribe(topic, () => Publisher.Publish(forwardTopic));

    public static IEvent Forward<T1>(this Component context, string topic, string forwardTopic)
        => context.Subscribe<T1>(topic, a1 => Publisher.Publish(forwardTopic, a1));

    public static IEvent Forward<T1, T2>(this Component context, string topic, string forwardTopic)
        => context.Subscribe<T1, T2>(topic, (a1, a2) => Publisher.Publish(forwardTopic, a1, a2));

    public static IEvent Forward<T1, T2, T3>(this Component context, string topic, string forwardTopic)
        => context.Subscribe<T1, T2, T3>(topic, (a1, a2, a3) => Publisher.Publish(forwardTopic, a1, a2, a3));
}
