using Rooms.Protocol;

namespace Net;

/// <summary>
/// The room-wide property keys. The per-player keys ("PlayerNum;{0};" and the rest) are formatted by
/// <see cref="global::CustomPropertyKeys"/>.
/// </summary>
public static class RoomPropertyKeys
{
    /// <summary>int: Casual 0, Cup 1, Tutorial 2; matchmaking filters on it.</summary>
    public const string Mode = "mode";

    /// <summary>string: the lower-cased custom room name, empty for a public room; matchmaking filters on it.</summary>
    public const string RoomName = "roomName";

    /// <summary>int: the park the room plays in; read only inside the room.</summary>
    public const string World = "world";

    /// <summary>The keys matchmaking sees.</summary>
    public static readonly string[] Lobby = [Mode, RoomName];

    // A dog's own keys, by their text before the id: its points, readiness and looks.
    private static readonly string[] OwnKeyPrefixes =
    [
        Prefix(CustomPropertyKeys.PlayerPointsFormat),
        Prefix(CustomPropertyKeys.PlayerReadyFormat),
        Prefix(CustomPropertyKeys.PlayerDogFormat),
        Prefix(CustomPropertyKeys.PlayerCostumeFormat),
        Prefix(CustomPropertyKeys.PlayerHatFormat),
    ];

    /// <summary>
    /// Whether a room-property write by <paramref name="writer"/> is taken, every client judging alike: a
    /// dog's own keys come from the player whose dog it is (the player whose view ids hold the dog's id) or
    /// from the master, who keeps the bots' keys and marks everybody not ready at a round's start; the seats
    /// and every room key (mode, park, anything else) come from the master alone.
    /// </summary>
    public static bool MayWrite(string key, int writer, int master)
    {
        if (writer == master) return true;
        foreach (var prefix in OwnKeyPrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return CustomPropertyKeys.TryGetPlayerId(key, out int id) && id > 0 && ProtocolInfo.BlockOwnerOf(id) == writer;
            }
        }
        return false;
    }

    private static string Prefix(string format) => format[..(format.IndexOf(';') + 1)];
}
