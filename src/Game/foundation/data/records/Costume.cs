/*
 * Holds a costume's three model parts, which load and unload together, and answers ownership by
 * looking up its ID in the saved cosmetics.
 */
using Cosmetics;

namespace Data;

/// <summary>A costume: body, feet and tail worn over a dog.</summary>
public sealed class Costume : Item
{
    public Part body { get; init; } = new();
    public Part foot { get; init; } = new();
    public Part tail { get; init; } = new();

    /// <summary>
    /// Looked up at each read; the record keeps no copy.
    /// </summary>
    public override bool IsOwned => Stash.data.ownedCostumes.Contains(ID);

    public override void Load()
    {
        body.Load();
        foot.Load();
        tail.Load();
    }

    public override void Unload()
    {
        body.Unload();
        foot.Unload();
        tail.Unload();
    }
}
