using Engine;

namespace Derud;

/// <summary>
/// The bus subscriber that a scene object carries (and the base of every screen). Everything it
/// subscribed goes when it is destroyed; subclasses that override OnDestroy call the base.
/// </summary>
public class ComponentSubscriber : Component, ISubscriber
{
    public Subscriber Subscriber { get; } = new();

    protected override void OnDestroy() => Dispose();

    public void Dispose() => Subscriber.Dispose();

    public IEvent Subscribe(string topic, Action callback) => Subscriber.Subscribe(topic, callback);
    public IEvent Subscribe<T1>(string topic, Action<T1> callback) => Subscriber.Subscribe(topic, callback);
    public IEvent Subscribe<T1, T2>(string topic, Action<T1, T2> callback) => Subscriber.Subscribe(topic, callback);
    public IEvent Subscribe<T1, T2, T3>(string topic, Action<T1, T2, T3> callback) => Subscriber.Subscribe(topic, callback);
    public void Unsubscribe() => Subscriber.Unsubscribe();
    public void Unsubscribe(string topic) => Subscriber.Unsubscribe(topic);
    public void Call(string topic, params object?[] args) => Subscriber.Call(topic, args);
    public void Publish(string topic, params object?[] args) => Publisher.Publish(topic, args);
}
