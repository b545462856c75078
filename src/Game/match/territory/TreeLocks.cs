using Engine;

/// <summary>
/// Seats whose trees the tree-lock powerup guards: while a seat is locked, no rival pee or poo changes
/// the fill of a tree that seat owns. Locks are counted, so two locks of one seat hold until both end,
/// and a new round starts with none.
/// </summary>
public static class TreeLocks
{
    private static readonly Dictionary<int, int> Counts = new();

    static TreeLocks() => EngineHost.RegisterReset(Counts.Clear);

    public static void Lock(int seat)
    {
        if (seat < 0) return;
        Counts[seat] = Counts.TryGetValue(seat, out var n) ? n + 1 : 1;
    }

    public static void Unlock(int seat)
    {
        if (!Counts.TryGetValue(seat, out var n)) return;
        if (n <= 1) Counts.Remove(seat);
        else Counts[seat] = n - 1;
    }

    public static bool IsLocked(int seat) => seat >= 0 && Counts.ContainsKey(seat);

    /// <summary>The tree's owner is locked and the one who would change the fill is someone else.</summary>
    public static bool Guards(int owner, int actingSeat) => owner != actingSeat && IsLocked(owner);

    public static void Clear() => Counts.Clear();
}
