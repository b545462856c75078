namespace Rooms.Protocol;

/// <summary>A player as listed in <see cref="RoomJoinedMessage"/>, in the order they joined.</summary>
public sealed record PlayerEntry(int Actor, string NickName);
