/*
 * Carries a request to create a room, with its settings and starting properties, as a payload that
 * MessageCodec frames with the type byte. WritePayload and Read must handle the same fields in the
 * same order, since nothing written here marks which field is which.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

public sealed class CreateRoomMessage : IMessage
{
    /// <summary>Empty: the server picks a unique name.</summary>
    public string RoomName { get; init; } = "";

    public int MaxPlayers { get; init; }

    public bool IsOpen { get; init; } = true;

    public bool IsVisible { get; init; } = true;

    public bool EchoProperties { get; init; } = true;

    public PropertyTable Properties { get; init; } = new();

    public string[] LobbyKeys { get; init; } = [];

    public MessageType Type => MessageType.CreateRoom;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteString(RoomName);
        writer.WriteInt(MaxPlayers);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        writer.WriteBool(EchoProperties);
        writer.WriteTable(Properties);
        StringList.Write(writer, LobbyKeys);
    }

    /// <summary>
    /// Initializers run in the order they are written, so the order here, not that of the property
    /// declarations, has to match WritePayload.
    /// </summary>
    public static CreateRoomMessage Read(WireReader reader) => new()
    {
        RoomName = reader.ReadString(),
        MaxPlayers = reader.ReadInt(),
        IsOpen = reader.ReadBool(),
        IsVisible = reader.ReadBool(),
        EchoProperties = reader.ReadBool(),
        Properties = reader.ReadTable(),
        LobbyKeys = StringList.Read(reader),
    };
}
