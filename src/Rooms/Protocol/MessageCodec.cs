using System.Numerics;
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Frames messages with their type byte and reads them back; the one place that maps bytes to message types.</summary>
public static class MessageCodec
{
    /// <summary>Writes the whole packet into <paramref name="writer"/>, replacing what it held.</summary>
    public static void Write(IMessage message, WireWriter writer)
    {
        writer.Reset();
        writer.WriteByte((byte)message.Type);
        message.WritePayload(writer);
    }

    /// <summary>
    /// A client's call, written as <see cref="Write"/> writes its <see cref="RpcMessage"/> (the sender and the time
    /// left for the server to fill in) without making the message: a round sends calls many times a second.
    /// </summary>
    public static void WriteRpc(WireWriter writer, int viewId, string method, RpcTarget target, object?[] args)
    {
        writer.Reset();
        writer.WriteByte((byte)MessageType.Rpc);
        RpcMessage.WritePayload(writer, 0, viewId, method, target, args, 0);
    }

    /// <summary>A client's room-property update, written as <see cref="Write"/> writes its <see cref="PropertiesMessage"/> (the sender left for the server), without making the message.</summary>
    public static void WriteProperties(WireWriter writer, PropertyTable changes)
    {
        writer.Reset();
        writer.WriteByte((byte)MessageType.Properties);
        PropertiesMessage.WritePayload(writer, 0, changes);
    }

    /// <summary>
    /// An object the client creates, written as <see cref="Write"/> writes its <see cref="InstantiateMessage"/>, without
    /// making the message: a round drops objects in play.
    /// </summary>
    public static void WriteInstantiate(WireWriter writer, int creator, bool isRoomObject, string path, Vector3 position, Quaternion rotation,
        ReadOnlySpan<int> viewIds, object?[] data, double serverTime)
    {
        writer.Reset();
        writer.WriteByte((byte)MessageType.Instantiate);
        InstantiateMessage.WritePayload(writer, creator, isRoomObject, path, position, rotation, viewIds, data, serverTime);
    }

    public static byte[] ToBytes(IMessage message)
    {
        var writer = new WireWriter();
        Write(message, writer);
        return writer.ToArray();
    }

    /// <summary>Reads one whole packet; trailing bytes and unknown types are format errors.</summary>
    public static IMessage Read(WireReader reader)
    {
        var type = (MessageType)reader.ReadByte();
        var message = ReadPayload(type, reader);
        reader.ExpectEnd();
        return message;
    }

    public static IMessage Read(byte[] packet) => Read(new WireReader(packet));

    private static IMessage ReadPayload(MessageType type, WireReader reader) => type switch
    {
        MessageType.Hello => HelloMessage.Read(reader),
        MessageType.CreateRoom => CreateRoomMessage.Read(reader),
        MessageType.JoinRoom => JoinRoomMessage.Read(reader),
        MessageType.JoinRandomRoom => JoinRandomRoomMessage.Read(reader),
        MessageType.LeaveRoom => EmptyMessage.LeaveRoom,
        MessageType.LeftRoom => EmptyMessage.LeftRoom,
        MessageType.SetNickName or MessageType.NickNameChanged or MessageType.PlayerEntered
            or MessageType.PlayerLeft or MessageType.MasterChanged => PlayerMessage.Read(type, reader),
        MessageType.Ping or MessageType.Pong => PingMessage.Read(type, reader),
        MessageType.RequestOwnership => OwnershipRequestMessage.Read(reader),
        MessageType.TransferOwnership or MessageType.OwnershipChanged => OwnershipMessage.Read(type, reader),
        MessageType.Properties => PropertiesMessage.Read(reader),
        MessageType.RoomFlags => RoomFlagsMessage.Read(reader),
        MessageType.Instantiate => InstantiateMessage.Read(reader),
        MessageType.Destroy => DestroyMessage.Read(reader),
        MessageType.Rpc => RpcMessage.Read(reader),
        MessageType.Streams => StreamsMessage.Read(reader),
        MessageType.Welcome => WelcomeMessage.Read(reader),
        MessageType.OperationFailed => OperationFailedMessage.Read(reader),
        MessageType.RoomJoined => RoomJoinedMessage.Read(reader),
        MessageType.Closed => ClosedMessage.Read(reader),
        MessageType.Redirect => RedirectMessage.Read(reader),
        _ => throw new WireFormatException($"Unknown message type {(byte)type}."),
    };
}
