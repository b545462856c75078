using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>A remote call by name on a view.</summary>
public sealed class RpcMessage : IMessage
{
    /// <summary>The calling player (filled in by the server from the connection).</summary>
    public int Sender { get; init; }

    public int ViewId { get; init; }

    public string Method { get; init; } = "";

    public RpcTarget Target { get; init; }

    public object?[] Args { get; init; } = [];

    /// <summary>Room time when the server relayed it (filled in by the server).</summary>
    public double ServerTime { get; init; }

    public MessageType Type => MessageType.Rpc;

    public void WritePayload(WireWriter writer) => WritePayload(writer, Sender, ViewId, Method, Target, Args, ServerTime);

    /// <summary>The payload written from its parts, for <see cref="MessageCodec.WriteRpc"/>.</summary>
    internal static void WritePayload(WireWriter writer, int sender, int viewId, string method, RpcTarget target, object?[] args, double serverTime)
    {
        writer.WriteInt(sender);
        writer.WriteInt(viewId);
        writer.WriteString(method);
        writer.WriteByte((byte)target);
        writer.WriteValues(args);
        writer.WriteDouble(serverTime);
    }

    public static RpcMessage Read(WireReader reader)
    {
        var args = ReadPayload(reader, static count => new object?[count], out var header);
        return new RpcMessage
        {
            Sender = header.Sender,
            ViewId = header.ViewId,
            Method = header.Method,
            Target = header.Target,
            Args = args,
            ServerTime = header.ServerTime,
        };
    }

    /// <summary>The payload read without making the message, its arguments into an array <paramref name="take"/> hands out.</summary>
    internal static object?[] ReadPayload(WireReader reader, Func<int, object?[]> take, out RpcHeader header)
    {
        var sender = reader.ReadInt();
        var viewId = reader.ReadInt();
        var method = reader.ReadString();
        var target = reader.ReadByte();
        if (target > (byte)RpcTarget.OthersBuffered)
        {
            throw new WireFormatException($"Unknown call target {target}.");
        }

        var args = reader.ReadValues(take);
        header = new RpcHeader(sender, viewId, method, (RpcTarget)target, reader.ReadDouble());
        return args;
    }
}
