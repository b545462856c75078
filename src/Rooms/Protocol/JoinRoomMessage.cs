/*
 * Asks to join one room by name; the payload is that single string, read back as written.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

public sealed class JoinRoomMessage : IMessage
{
    public string RoomName { get; init; } = "";

    public MessageType Type => MessageType.JoinRoom;

    public void WritePayload(WireWriter writer) => writer.WriteString(RoomName);

    public static JoinRoomMessage Read(WireReader reader) => new() { RoomName = reader.ReadString() };
}
