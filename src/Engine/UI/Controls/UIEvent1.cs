/*
 * Adding and removing replace the listener array with a changed copy, so a call under way finishes
 * on the array it began with.
 */
namespace Engine;

/// <summary>A <see cref="UIEvent"/> whose listeners take a value (the text of an input field, a scroll position).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Finds only the first equal entry: a listener added twice still runs once after one
        // removal.
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        // Closes the gap: removing index 1 of 3 moves entry 2 into slot 1.
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            // Caught inside the loop, so the listeners after a failing one still get the value.
            try { listeners[i](value); }
            catch (Exception e) { EngineLog.Exception(e, "UI event listener"); EngineHost.NoteComponentException(e); }
        }
    }
}
