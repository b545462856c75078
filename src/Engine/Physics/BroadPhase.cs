using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Sort and sweep along X: colliders stay in an array sorted by the left edge of their extent, which
/// barely changes between steps, so an insertion sort keeps it ordered in near-linear time.
/// </summary>
internal sealed class BroadPhase
{
    private Collider[] _order = new Collider[64];
    private int _count;
    private bool _stale;

    /// <summary>Call before the collider counts as registered, so a stale copy of it is dropped first.</summary>
    public void Add(Collider c)
    {
        if (_stale) Compact();
        if (_count == _order.Length) Array.Resize(ref _order, _count * 2);
        _order[_count++] = c;
    }

    /// <summary>Removed colliders are dropped at the next sweep.</summary>
    public void MarkStale() => _stale = true;

    public void Clear()
    {
        Array.Clear(_order, 0, _count);
        _count = 0;
        _stale = false;
    }

    /// <summary>Fills <paramref name="pairs"/> with the pairs that can interact and whose extents meet (widened by margin).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindPairs(List<ColliderPair> pairs, float margin)
    {
        pairs.Clear();
        if (_stale) Compact();
        SortByMinX();
        for (int i = 0; i < _count; i++)
        {
            var a = _order[i];
            float reach = a._shape.Max.X + margin;
            for (int j = i + 1; j < _count; j++)
            {
                var b = _order[j];
                if (b._shape.Min.X > reach) break;
                if (!a._shape.AabbOverlaps(b._shape, margin)) continue;
                if (!MayInteract(a, b)) continue;
                pairs.Add(new ColliderPair(a, b));
            }
        }
    }

    /// <summary>A pair needs a trigger, or a dynamic body to push; parts of one body never meet.</summary>
    private static bool MayInteract(Collider a, Collider b)
    {
        var ba = a._body;
        var bb = b._body;
        if (ba is not null && ReferenceEquals(ba, bb)) return false;
        if (ReferenceEquals(a.sceneObject, b.sceneObject)) return false;
        if (!a.isTrigger && !b.isTrigger)
        {
            bool dynamicA = ba is not null && ba.IsDynamic;
            bool dynamicB = bb is not null && bb.IsDynamic;
            if (!dynamicA && !dynamicB) return false;
        }
        return CollisionFilter.Allows(a, b);
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
            if (_order[r].IsRegistered) _order[w++] = _order[r];
        Array.Clear(_order, w, _count - w);
        _count = w;
        _stale = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortByMinX()
    {
        for (int i = 1; i < _count; i++)
        {
            var c = _order[i];
            float key = c._shape.Min.X;
            int j = i - 1;
            while (j >= 0 && _order[j]._shape.Min.X > key)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = c;
        }
    }
}
