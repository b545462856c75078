/*
 * Decides whether two colliders may meet, from a set of ignored pair keys and a symmetric table of
 * layer bits; the broad phase asks Allows about pairs that pass its own checks. An ignored pair is
 * recorded both as a key in the set and in the _ignored lists of its colliders, so SetIgnore and
 * Forget change the two together.
 */
namespace Engine;

/// <summary>Which collider pairs may touch: ignored pairs and the layer matrix.</summary>
internal static class CollisionFilter
{
    private static readonly HashSet<long> IgnoredPairs = new();
    /// <summary>Bit j of entry i: layers i and j interact.</summary>
    private static readonly int[] LayerMasks = new int[32];

    static CollisionFilter() => Reset();

    internal static void Reset()
    {
        IgnoredPairs.Clear();
        Array.Fill(LayerMasks, -1);
    }

    /// <summary>
    /// The smaller id goes in the high half, so ids 3 and 7 give the same key in either order. The
    /// uint cast stops a negative id from sign-extending over the high half.
    /// </summary>
    public static long Key(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public static bool Allows(Collider a, Collider b)
    {
        // Masking wraps the layer into the table's range, so 33 reads as 1.
        int la = a.sceneObject.layer & 31, lb = b.sceneObject.layer & 31;
        if ((LayerMasks[la] & (1 << lb)) == 0) return false;
        return IgnoredPairs.Count == 0 || !IgnoredPairs.Contains(Key(a, b));
    }

    public static void SetIgnore(Collider a, Collider b, bool ignore)
    {
        long key = Key(a, b);
        if (ignore)
        {
            // A repeated ignore stops here, so the partner lists gain no duplicates.
            if (!IgnoredPairs.Add(key)) return;
            (a._ignored ??= new List<Collider>()).Add(b);
            if (!ReferenceEquals(a, b)) (b._ignored ??= new List<Collider>()).Add(a);
        }
        else if (IgnoredPairs.Remove(key))
        {
            a._ignored?.Remove(b);
            if (!ReferenceEquals(a, b)) b._ignored?.Remove(a);
        }
    }

    public static bool IsIgnored(Collider a, Collider b) => IgnoredPairs.Contains(Key(a, b));

    /// <summary>A destroyed collider takes its ignore entries with it.</summary>
    public static void Forget(Collider c)
    {
        if (c._ignored == null) return;
        foreach (var other in c._ignored)
        {
            IgnoredPairs.Remove(Key(c, other));
            // A self pair is skipped because removing from the list being enumerated would make
            // the loop throw.
            if (!ReferenceEquals(other, c)) other._ignored?.Remove(c);
        }
        c._ignored = null;
    }

    public static void SetLayerIgnore(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            // Both rows change because Allows reads only the row of its first collider.
            LayerMasks[layer1] &= ~(1 << layer2);
            LayerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            LayerMasks[layer1] |= 1 << layer2;
            LayerMasks[layer2] |= 1 << layer1;
        }
    }

    public static bool IsLayerIgnored(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (LayerMasks[layer1] & (1 << layer2)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
