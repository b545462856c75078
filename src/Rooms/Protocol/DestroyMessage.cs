using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>Destroys a network-created object (named by its first view id) with all its views and buffered calls.</summary>
public sealed class DestroyMessage : IMessage
{
    public int Sender { get; init; }

    public int ViewId { get; init; }

    public MessageType Type => MessageType.Destroy;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(Sender);
        writer.WriteInt(ViewId);
    }

    public static DestroyMessage Read(WireReader reader) => new()
    {
        Sender = reader.ReadInt(),
        ViewId = reader.ReadInt(),
    };
}
