using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>One atomic room-property update; null values remove keys.</summary>
public sealed class PropertiesMessage : IMessage
{
    public int Sender { get; init; }

    public PropertyTable Changes { get; init; } = new();

    public MessageType Type => MessageType.Properties;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(Sender);
        writer.WriteTable(Changes);
    }

    public static PropertiesMessage Read(WireReader reader) => new()
    {
        Sender = reader.ReadInt(),
        Changes = reader.ReadTable(),
    };
}
