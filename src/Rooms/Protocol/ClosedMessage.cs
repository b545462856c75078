using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Sent as the disconnect data when the server refuses or closes a connection, so the client can log why.</summary>
public sealed class ClosedMessage : IMessage
{
    public string Reason { get; init; } = "";

    public MessageType Type => MessageType.Closed;

    public void WritePayload(WireWriter writer) => writer.WriteString(Reason);

    public static ClosedMessage Read(WireReader reader) => new() { Reason = reader.ReadString() };
}
