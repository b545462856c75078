using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Carried in the connection request: who is knocking and which population it belongs to.</summary>
public sealed class HelloMessage : IMessage
{
    public int ProtocolVersion { get; init; } = ProtocolInfo.Version;

    public string GameVersion { get; init; } = "";

    public string NickName { get; init; } = "";

    /// <summary>
    /// The client was sent to this worker by another one: its next room request is served here, and a room it
    /// creates is placed here rather than placed again.
    /// </summary>
    public bool Redirected { get; init; }

    public MessageType Type => MessageType.Hello;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(ProtocolVersion);
        writer.WriteString(GameVersion);
        writer.WriteString(NickName);
        writer.WriteBool(Redirected);
    }

    public static HelloMessage Read(WireReader reader)
    {
        var protocol = reader.ReadInt();
        return new HelloMessage
        {
            ProtocolVersion = protocol,
            GameVersion = reader.ReadString(),
            NickName = reader.ReadString(),

            // Absent from the first protocol's hello, which is then refused by its version, not as malformed.
            Redirected = protocol >= 2 && reader.ReadBool(),
        };
    }
}
