using Engine;

/// <summary>
/// An event asset that any component raises and any component listens to. A raise calls the listener
/// components from the last registered to the first, then the code callbacks in registration order.
/// Raising allocates nothing: the listener list is walked by index and the callbacks are a kept array.
/// </summary>
public abstract class BaseGameEvent<T> : DataAsset
{
    public delegate void EventRaisedCB(T value);

    public readonly List<BaseGameEventListener<T>> eventListeners = new();

    // The code callbacks in registration order, changed in place: objects register as they are shown and
    // unregister as they are hidden all round, and a combined delegate would be made anew at each change. A
    // change while callbacks run goes to a copy, so the walk under way calls those it began with.
    private EventRaisedCB[] _callbacks = [];
    private int _callbackCount;
    private int _callbacksRunning;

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
        var callbacks = _callbacks;
        int count = _callbackCount;
        if (count == 0) return;
        _callbacksRunning++;
        try
        {
            for (int i = 0; i < count; i++) callbacks[i](value);
        }
        finally
        {
            _callbacksRunning--;
        }
    }

    public void RegisterListener(BaseGameEventListener<T> listener)
    {
        if (!eventListeners.Contains(listener)) eventListeners.Add(listener);
    }

    public void UnregisterListener(BaseGameEventListener<T> listener) => eventListeners.Remove(listener);

    /// <summary>Appends the callback; registering it twice calls it twice.</summary>
    public void RegisterListener(EventRaisedCB? callback)
    {
        if (callback == null) return;
        if (_callbackCount == _callbacks.Length) CopyCallbacks(Math.Max(4, 2 * _callbacks.Length));
        else if (_callbacksRunning > 0) CopyCallbacks(_callbacks.Length);
        _callbacks[_callbackCount++] = callback;
    }

    /// <summary>Removes the last registration of an equal callback (same target and method).</summary>
    public void UnregisterListener(EventRaisedCB? callback)
    {
        if (callback == null) return;
        for (int i = _callbackCount - 1; i >= 0; i--)
        {
            if (!_callbacks[i].Equals(callback)) continue;
            if (_callbacksRunning > 0) CopyCallbacks(_callbacks.Length);
            Array.Copy(_callbacks, i + 1, _callbacks, i, _callbackCount - i - 1);
            _callbacks[--_callbackCount] = null!;
            return;
        }
    }

    /// <summary>Whether a code callback of <paramref name="target"/> is registered.</summary>
    public bool HasCallbackOf(object target)
    {
        for (int i = 0; i < _callbackCount; i++)
        {
            if (ReferenceEquals(_callbacks[i].Target, target)) return true;
        }
        return false;
    }

    private void CopyCallbacks(int room)
    {
        var copy = new EventRaisedCB[room];
        Array.Copy(_callbacks, copy, _callbackCount);
        _callbacks = copy;
    }
}
