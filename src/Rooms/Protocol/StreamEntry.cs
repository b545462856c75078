namespace Rooms.Protocol;

/// <summary>One view's stream payload inside a <see cref="StreamsMessage"/>.</summary>
public sealed record StreamEntry(int ViewId, byte[] Data);
