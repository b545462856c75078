namespace Engine;

/// <summary>
/// A binary min-heap of open nodes keyed by f = g + h, ties broken by the smaller h (straighter paths)
/// and then by node index, so equal searches always give equal paths. A node may be pushed again with
/// a better key; the stale entry is skipped when it surfaces.
/// </summary>
internal sealed class NodeHeap
{
    private struct Entry
    {
        public float F, H;
        public int Node;
    }

    private Entry[] _items = new Entry[256];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Makes room for <paramref name="entries"/> at once, keeping what it holds.</summary>
    public void Reserve(int entries)
    {
        if (_items.Length < entries) Array.Resize(ref _items, entries);
    }

    public void Push(int node, float f, float h)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        int i = _count++;
        var e = new Entry { F = f, H = h, Node = node };
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Less(e, _items[parent])) break;
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = e;
    }

    public int Pop()
    {
        int top = _items[0].Node;
        var last = _items[--_count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && Less(_items[child + 1], _items[child])) child++;
            if (!Less(_items[child], last)) break;
            _items[i] = _items[child];
            i = child;
        }
        if (_count > 0) _items[i] = last;
        return top;
    }

    private static bool Less(in Entry a, in Entry b)
    {
        if (a.F != b.F) return a.F < b.F;
        if (a.H != b.H) return a.H < b.H;
        return a.Node < b.Node;
    }
}
