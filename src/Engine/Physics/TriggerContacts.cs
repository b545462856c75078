using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The trigger pairs that overlapped at the last physics step. Each step the new set is diffed
/// against it: new pairs enter, kept pairs stay, missing pairs exit. A collider that leaves the world
/// between steps hands its pairs over as exits for the next step.
/// </summary>
internal sealed class TriggerContacts
{
    public enum Kind { Enter, Stay, Exit }

    public readonly struct Event
    {
        public readonly Kind Kind;
        public readonly Collider A, B;
        public Event(Kind kind, Collider a, Collider b) { Kind = kind; A = a; B = b; }
    }

    private List<ColliderPair> _previous = new();
    private List<ColliderPair> _current = new();
    private readonly List<bool> _seen = new();
    private Dictionary<long, int> _previousIndex = new();
    private Dictionary<long, int> _currentIndex = new();
    private readonly List<Event> _pendingExits = new();

    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _seen.Clear();
        _previousIndex.Clear();
        _currentIndex.Clear();
        _pendingExits.Clear();
    }

    /// <summary>The collider left the world: its pairs end now and exit at the next step.</summary>
    public void RemoveCollider(Collider c)
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            var p = _previous[i];
            if (p.A is null) continue;
            if (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c)) continue;
            _previousIndex.Remove(p.Key);
            _pendingExits.Add(new Event(Kind.Exit, p.A, p.B));
            _previous[i] = default;
        }
    }

    /// <summary>Drops the exit queued for a pair whose enter was never delivered.</summary>
    public void CancelExit(Collider a, Collider b)
    {
        for (int i = _pendingExits.Count - 1; i >= 0; i--)
        {
            var e = _pendingExits[i];
            if (ReferenceEquals(e.A, a) && ReferenceEquals(e.B, b)) _pendingExits.RemoveAt(i);
        }
    }

    /// <summary>Starts a step: the exits left by removed colliders come first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeginStep(List<Event> events)
    {
        events.Clear();
        events.AddRange(_pendingExits);
        _pendingExits.Clear();
        _current.Clear();
        _currentIndex.Clear();
        _seen.Clear();
        for (int i = 0; i < _previous.Count; i++) _seen.Add(false);
    }

    /// <summary>A trigger pair overlaps at this step.</summary>
    public void Touch(ColliderPair pair, List<Event> events)
    {
        long key = pair.Key;
        if (_currentIndex.ContainsKey(key)) return;
        _currentIndex.Add(key, _current.Count);
        _current.Add(pair);
        if (_previousIndex.TryGetValue(key, out int i))
        {
            _seen[i] = true;
            events.Add(new Event(Kind.Stay, pair.A, pair.B));
        }
        else events.Add(new Event(Kind.Enter, pair.A, pair.B));
    }

    /// <summary>Ends a step: pairs of the last step not touched again exit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EndStep(List<Event> events)
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            var p = _previous[i];
            if (p.A is null || _seen[i]) continue;
            events.Add(new Event(Kind.Exit, p.A, p.B));
        }
        (_previous, _current) = (_current, _previous);
        (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
    }
}
