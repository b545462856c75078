using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>
/// One send tick of observed streams: every view the sender controls, in the sender's order.
/// The client and server build and relay these with the span helpers below, without allocating per tick.
/// </summary>
public sealed class StreamsMessage : IMessage
{
    public int Sender { get; init; }

    public double ServerTime { get; init; }

    public List<StreamEntry> Entries { get; init; } = [];

    public MessageType Type => MessageType.Streams;

    public void WritePayload(WireWriter writer)
    {
        WriteHeader(writer, Sender, ServerTime, Entries.Count);
        foreach (var entry in Entries)
        {
            WriteEntry(writer, entry.ViewId, entry.Data);
        }
    }

    public static StreamsMessage Read(WireReader reader)
    {
        var sender = reader.ReadInt();
        var time = reader.ReadDouble();
        var count = reader.ReadCount();
        var entries = new List<StreamEntry>(count);
        for (var i = 0; i < count; i++)
        {
            entries.Add(new StreamEntry(reader.ReadInt(), reader.ReadBytes()));
        }

        return new StreamsMessage { Sender = sender, ServerTime = time, Entries = entries };
    }

    /// <summary>Writes everything after the type byte up to the first entry.</summary>
    public static void WriteHeader(WireWriter writer, int sender, double serverTime, int count)
    {
        writer.WriteInt(sender);
        writer.WriteDouble(serverTime);
        writer.WriteVarUInt((uint)count);
    }

    public static void WriteEntry(WireWriter writer, int viewId, ReadOnlySpan<byte> data)
    {
        writer.WriteInt(viewId);
        writer.WriteBytes(data);
    }
}
