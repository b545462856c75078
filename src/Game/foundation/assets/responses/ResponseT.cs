/// <summary>
/// A designer-wired response with the raised value: callbacks set up by scene builders or code,
/// invoked in the order they were added.
/// </summary>
public class Response<T>
{
    private readonly List<Action<T>> _calls = new();

    public int Count => _calls.Count;

    public void AddListener(Action<T> call) => _calls.Add(call);

    /// <summary>Removes the last registration of an equal callback.</summary>
    public void RemoveListener(Action<T> call)
    {
        int i = _calls.LastIndexOf(call);
        if (i >= 0) _calls.RemoveAt(i);
    }

    public void RemoveAllListeners() => _calls.Clear();

    public void Invoke(T value)
    {
        // Callbacks added while invoking wait for the next call.
        int n = _calls.Count;
        for (int i = 0; i < n && i < _calls.Count; i++) _calls[i](value);
    }
}
