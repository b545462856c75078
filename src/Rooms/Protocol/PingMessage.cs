using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Ping from the client and Pong from the server: the clock is estimated from these pairs.</summary>
public sealed class PingMessage : IMessage
{
    public PingMessage(MessageType type)
    {
        if (type is not (MessageType.Ping or MessageType.Pong))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        Type = type;
    }

    /// <summary>The client's own clock when it sent the ping, echoed back untouched.</summary>
    public double ClientTime { get; init; }

    /// <summary>The server's clock when it answered (zero in a ping).</summary>
    public double ServerTime { get; init; }

    public MessageType Type { get; }

    public void WritePayload(WireWriter writer)
    {
        writer.WriteDouble(ClientTime);
        writer.WriteDouble(ServerTime);
    }

    public static PingMessage Read(MessageType type, WireReader reader) => new(type)
    {
        ClientTime = reader.ReadDouble(),
        ServerTime = reader.ReadDouble(),
    };
}
