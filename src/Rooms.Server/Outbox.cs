using LiteNetLib;
using Rooms.Protocol;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// Serialises a message once and sends the same bytes to each recipient. Used only under the server's lock,
/// so one reusable writer serves every send.
/// </summary>
internal sealed class Outbox
{
    private readonly ServerStats _stats;

    public Outbox(ServerStats stats)
    {
        _stats = stats;
    }

    public WireWriter Writer { get; } = new(1024);

    /// <summary>Serialises into <see cref="Writer"/>; follow with the Send* calls that take no message.</summary>
    public void Prepare(IMessage message) => MessageCodec.Write(message, Writer);

    public void Send(ClientSession to, IMessage message)
    {
        Prepare(message);
        SendPrepared(to);
    }

    public void SendPrepared(ClientSession to, DeliveryMethod method = DeliveryMethod.ReliableOrdered, byte channel = ProtocolInfo.ReliableChannel)
    {
        SendRaw(to, Writer.Span, method, channel);
    }

    public void SendRaw(ClientSession to, ReadOnlySpan<byte> packet, DeliveryMethod method = DeliveryMethod.ReliableOrdered, byte channel = ProtocolInfo.ReliableChannel)
    {
        if (to.Closed)
        {
            return;
        }

        to.Peer.Send(packet, channel, method);
        _stats.CountRelayed();
    }

    /// <summary>Sends the prepared packet to every player of the list but <paramref name="except"/>.</summary>
    public void BroadcastPrepared(List<ClientSession> players, ClientSession? except, DeliveryMethod method = DeliveryMethod.ReliableOrdered, byte channel = ProtocolInfo.ReliableChannel)
    {
        foreach (var player in players)
        {
            if (player != except)
            {
                SendRaw(player, Writer.Span, method, channel);
            }
        }
    }

    public void Broadcast(List<ClientSession> players, IMessage message, ClientSession? except = null)
    {
        Prepare(message);
        BroadcastPrepared(players, except);
    }

    public void Fail(ClientSession to, MessageType operation, short code, string text)
    {
        Send(to, new OperationFailedMessage { Operation = operation, Code = code, Message = text });
    }
}
