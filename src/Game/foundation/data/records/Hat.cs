using System.Numerics;
using Cosmetics;

namespace Data;

/// <summary>A hat: one part and where it sits on the dog's head.</summary>
public sealed class Hat : Item
{
    public Vector3 offset { get; init; }
    public float scale { get; init; }
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation { get; init; }
    public bool stamp { get; init; }
    public Part part { get; init; } = new();

    public override bool IsOwned => Stash.data.ownedHats.Contains(ID);

    public override void Load() => part.Load();

    public override void Unload() => part.Unload();
}
