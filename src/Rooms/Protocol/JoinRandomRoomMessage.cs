using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Join any open, visible, not full room whose lobby-visible properties equal <see cref="Expected"/>.</summary>
public sealed class JoinRandomRoomMessage : IMessage
{
    public PropertyTable Expected { get; init; } = new();

    /// <summary>0 matches any maximum; otherwise the room's maximum must be exactly this.</summary>
    public int MaxPlayers { get; init; }

    public MessageType Type => MessageType.JoinRandomRoom;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteTable(Expected);
        writer.WriteInt(MaxPlayers);
    }

    public static JoinRandomRoomMessage Read(WireReader reader) => new()
    {
        Expected = reader.ReadTable(),
        MaxPlayers = reader.ReadInt(),
    };
}
