using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>One atomic room-property update; null values remove keys.</summary>
public sealed class PropertiesMessage : IMessage
{
    public int Sender { get; init; }

    public PropertyTable Changes { get; init; } = new();

    public MessageType Type => MessageType.Properties;

    public void WritePayload(WireWriter writer) => WritePayload(writer, Sender, Changes);

    /// <summary>The payload written without making the message (see <see cref="MessageCodec.WriteProperties"/>).</summary>
    public static void WritePayload(WireWriter writer, int sender, PropertyTable changes)
    {
        writer.WriteInt(sender);
        writer.WriteTable(changes);
    }

    /// <summary>Reads the payload into <paramref name="changes"/> without making the message; returns the sender.</summary>
    public static int ReadPayload(WireReader reader, PropertyTable changes)
    {
        var sender = reader.ReadInt();
        reader.ReadTable(changes);
        return sender;
    }

    public static PropertiesMessage Read(WireReader reader) => new()
    {
        Sender = reader.ReadInt(),
        Changes = reader.ReadTable(),
    };
}
