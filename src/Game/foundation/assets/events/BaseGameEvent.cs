using Engine;

/// <summary>
/// An event asset that any component raises and any component listens to. A raise calls the listener
/// components from the last registered to the first, then the code callbacks in registration order.
/// Raising allocates nothing: the listener list is walked by index and the callbacks are one delegate.
/// </summary>
public abstract class BaseGameEvent<T> : DataAsset
{
    public delegate void EventRaisedCB(T value);

    public readonly List<BaseGameEventListener<T>> eventListeners = new();
    public EventRaisedCB? m_eventRaisedCB;

    public virtual void Raise(T value)
    {
        // Walking down lets a listener unregister itself mid-raise; one added now waits for the next raise.
        for (int i = eventListeners.Count - 1; i >= 0; i--)
        {
            // A listener that removed several others may leave the index past the end.
            if (i >= eventListeners.Count) continue;
            eventListeners[i].OnEventRaised(value);
        }
        // Read after the walk, so a callback added by a listener is called by this raise.
        m_eventRaisedCB?.Invoke(value);
    }

    public void RegisterListener(BaseGameEventListener<T> listener)
    {
        if (!eventListeners.Contains(listener)) eventListeners.Add(listener);
    }

    public void UnregisterListener(BaseGameEventListener<T> listener) => eventListeners.Remove(listener);

    /// <summary>Appends the callback; registering it twice calls it twice.</summary>
    public void RegisterListener(EventRaisedCB callback) => m_eventRaisedCB += callback;

    /// <summary>Removes the last registration of an equal callback (same target and method).</summary>
    public void UnregisterListener(EventRaisedCB callback) => m_eventRaisedCB -= callback;
}
