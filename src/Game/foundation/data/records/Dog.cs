using System.Numerics;
using Cosmetics;

namespace Data;

/// <summary>A dog of the shop: its model parts and how its head and hat sit.</summary>
public sealed class Dog : Item
{
    public float headScale { get; init; }
    public Vector3 headSize { get; init; }
    public Vector3 hatOffset { get; init; }
    /// <summary>The hat is pressed onto the head rather than perched on it.</summary>
    public bool hatStamp { get; init; }
    public Part head { get; init; } = new();
    public Part ear { get; init; } = new();
    public Part body { get; init; } = new();
    public Part tail { get; init; } = new();
    public Part foot { get; init; } = new();

    public override bool IsOwned => Stash.data.ownedDogs.Contains(ID);

    public override void Load()
    {
        head.Load();
        ear.Load();
        body.Load();
        tail.Load();
        foot.Load();
    }

    public override void Unload()
    {
        head.Unload();
        ear.Unload();
        body.Unload();
        tail.Unload();
        foot.Unload();
    }
}
