/*
 * Couples topic callbacks of up to three typed arguments with publishing, under one disposable
 * owner.
 */
namespace Derud;

/// <summary>One object's subscriptions on the bus.</summary>
public interface ISubscriber : IDisposable
{
    IEvent Subscribe(string topic, Action callback);
    IEvent Subscribe<T1>(string topic, Action<T1> callback);
    IEvent Subscribe<T1, T2>(string topic, Action<T1, T2> callback);
    IEvent Subscribe<T1, T2, T3>(string topic, Action<T1, T2, T3> callback);
    void Unsubscribe();
    void Unsubscribe(string topic);
    /// <summary>
    /// In ComponentSubscriber this reaches its own Subscriber, while Publish goes through the
    /// shared registry.
    /// </summary>
    void Call(string topic, params object?[] args);
    void Publish(string topic, params object?[] args);
}
