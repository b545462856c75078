namespace Engine;

/// <summary>Two colliders whose extents meet; the broad phase's output.</summary>
internal readonly struct ColliderPair
{
    public readonly Collider A;
    public readonly Collider B;

    public ColliderPair(Collider a, Collider b)
    {
        // A fixed order per pair keeps event order the same from run to run.
        if (a.InstanceId <= b.InstanceId) { A = a; B = b; }
        else { A = b; B = a; }
    }

    public long Key => CollisionFilter.Key(A, B);
}
