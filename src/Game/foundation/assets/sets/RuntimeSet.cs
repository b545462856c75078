using Engine;

/// <summary>
/// A live list of one kind of thing, in insertion order: scene members add themselves while enabled and
/// remove themselves when disabled, so the set holds exactly the enabled ones. It keeps its members
/// across scene loads.
/// </summary>
public abstract class RuntimeSet<T> : DataAsset
{
    public readonly List<T> Items = new();

    /// <summary>Adds the item unless it is already there.</summary>
    public void Add(T item)
    {
        if (!Items.Contains(item)) Items.Add(item);
    }

    /// <summary>Removes the item if it is there.</summary>
    public void Remove(T item) => Items.Remove(item);
}
