namespace Rooms.Wire;

/// <summary>
/// The strings a client reads again and again (call names, property keys), kept once so reading one makes no
/// garbage. Only short strings are kept, and only so many: whatever a peer sends, the pool stays small, and a
/// string beyond it is read as a new one.
/// </summary>
public sealed class StringPool
{
    private readonly HashSet<string> _strings = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public StringPool(int capacity = 512, int longest = 64)
    {
        Capacity = capacity;
        Longest = longest;
        _lookup = _strings.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Capacity { get; }

    /// <summary>The longest string kept, in characters.</summary>
    public int Longest { get; }

    public int Count => _strings.Count;

    /// <summary>The kept string equal to <paramref name="chars"/>, kept now if there is room, else a new one.</summary>
    public string Get(ReadOnlySpan<char> chars)
    {
        if (_lookup.TryGetValue(chars, out var kept))
        {
            return kept;
        }

        var value = new string(chars);
        if (chars.Length <= Longest && _strings.Count < Capacity)
        {
            _strings.Add(value);
        }

        return value;
    }
}
