using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>A request for a view's ownership; the server fills in the requester and passes it to the view's controller only.</summary>
public sealed class OwnershipRequestMessage : IMessage
{
    public int ViewId { get; init; }

    public int Requester { get; init; }

    public MessageType Type => MessageType.RequestOwnership;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(ViewId);
        writer.WriteInt(Requester);
    }

    public static OwnershipRequestMessage Read(WireReader reader) => new()
    {
        ViewId = reader.ReadInt(),
        Requester = reader.ReadInt(),
    };
}
