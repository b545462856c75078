using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Carried in the connection request: who is knocking and which population it belongs to.</summary>
public sealed class HelloMessage : IMessage
{
    public int ProtocolVersion { get; init; } = ProtocolInfo.Version;

    public string GameVersion { get; init; } = "";

    public string NickName { get; init; } = "";

    public MessageType Type => MessageType.Hello;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(ProtocolVersion);
        writer.WriteString(GameVersion);
        writer.WriteString(NickName);
    }

    public static HelloMessage Read(WireReader reader) => new()
    {
        ProtocolVersion = reader.ReadInt(),
        GameVersion = reader.ReadString(),
        NickName = reader.ReadString(),
    };
}
