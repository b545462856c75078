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
        if (changes is PropertyTable table)
        {
            Merge(table);
            return;
        }

        foreach (var pair in changes)
        {
            Apply(pair.Key, pair.Value);
        }
    }

    /// <summary>As the other overload; a table is walked without boxing its enumerator, as a round writes points many times a minute.</summary>
    public void Merge(PropertyTable changes)
    {
        foreach (var pair in changes)
        {
            Apply(pair.Key, pair.Value);
        }
    }

    /// <summary>Replaces this table's entries with <paramref name="source"/>'s, keeping its storage.</summary>
    public void CopyFrom(PropertyTable source)
    {
        Clear();
        foreach (var pair in source)
        {
            this[pair.Key] = pair.Value;
        }
    }

    private void Apply(string key, object? value)
    {
        if (value is null)
        {
            Remove(key);
        }
        else
        {
            this[key] = value;
        }
    }
}
