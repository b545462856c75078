using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>The server accepted the hello: the client is connected to the master and may ask for rooms.</summary>
public sealed class WelcomeMessage : IMessage
{
    public double ServerTime { get; init; }

    public MessageType Type => MessageType.Welcome;

    public void WritePayload(WireWriter writer) => writer.WriteDouble(ServerTime);

    public static WelcomeMessage Read(WireReader reader) => new() { ServerTime = reader.ReadDouble() };
}
