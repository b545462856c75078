namespace Rooms.Server;

/// <summary>
/// An instantiation or buffered call kept for players who join later, as the exact packet that was relayed,
/// so the replay is byte for byte what the others saw.
/// </summary>
internal sealed record CachedEvent(bool IsInstantiation, int ViewId, int Sender, byte[] Packet);
