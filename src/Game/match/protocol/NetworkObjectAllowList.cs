namespace Net;

/// <summary>
/// The templates a client builds when another client creates an object over the network, by kind: a
/// player's own object may only be a dog; the room's objects are the dogs of bots and the objects the
/// master places. Anything else is refused before it is built, so a client cannot make every client load
/// an arbitrary resource. Tests that create their own templates add them with <see cref="Allow"/>.
/// </summary>
public static class NetworkObjectAllowList
{
    private static readonly object Gate = new();

    private static readonly HashSet<string> PlayerObjects = new(StringComparer.Ordinal) { NetworkPaths.Player };

    private static readonly HashSet<string> RoomObjects = new(StringComparer.Ordinal)
    {
        NetworkPaths.Player,
        NetworkPaths.BoneSpawner,
        NetworkPaths.Poo,
        NetworkPaths.SuperPoo,
        NetworkPaths.Bone,
        NetworkPaths.Train,
        NetworkPaths.Bush,
        NetworkPaths.Geyser,
        NetworkPaths.Fireball,
    };

    /// <summary>True when a template at <paramref name="path"/> may be created as this kind of object.</summary>
    public static bool Accepts(string? path, bool roomObject)
    {
        if (path is null) return false;
        lock (Gate)
        {
            return (roomObject ? RoomObjects : PlayerObjects).Contains(path);
        }
    }

    /// <summary>Lets a further template be created over the network, as a player's object, a room object or both.</summary>
    public static void Allow(string path, bool asPlayerObject = true, bool asRoomObject = true)
    {
        lock (Gate)
        {
            if (asPlayerObject) PlayerObjects.Add(path);
            if (asRoomObject) RoomObjects.Add(path);
        }
    }
}
