/*
 * Carries a view id and an owner for two message types with the same payload, so the caller
 * supplies the type: MessageCodec passes Read the type byte it has already consumed.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>TransferOwnership from the view's controller, OwnershipChanged from the server. Owner 0 is the room.</summary>
public sealed class OwnershipMessage : IMessage
{
    public OwnershipMessage(MessageType type)
    {
        // Any other type would be framed with a byte that MessageCodec does not route back to this
        // class.
        if (type is not (MessageType.TransferOwnership or MessageType.OwnershipChanged))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        Type = type;
    }

    public int ViewId { get; init; }

    public int Owner { get; init; }

    public MessageType Type { get; }

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(ViewId);
        writer.WriteInt(Owner);
    }

    public static OwnershipMessage Read(MessageType type, WireReader reader) => new(type)
    {
        ViewId = reader.ReadInt(),
        Owner = reader.ReadInt(),
    };
}
