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
}
