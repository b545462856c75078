namespace Rooms.Wire;

/// <summary>
/// A table of named values (room properties, instantiation data). In an update a null value
/// removes the key. Keys compare ordinally, as they do on the server.
/// </summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public PropertyTable()
        : base(StringComparer.Ordinal)
    {
    }

    public PropertyTable(IDictionary<string, object?> source)
        : base(source, StringComparer.Ordinal)
    {
    }

    /// <summary>Applies an update: null values remove their key, others replace it.</summary>
    public void Merge(IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var pair in changes)
        {
            if (pair.Value is null)
            {
                Remove(pair.Key);
            }
            else
            {
                this[pair.Key] = pair.Value;
            }
        }
    }
}
