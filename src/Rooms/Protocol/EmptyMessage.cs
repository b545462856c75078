using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>A message that is only its type byte (leave room, room left).</summary>
public sealed class EmptyMessage : IMessage
{
    public static readonly EmptyMessage LeaveRoom = new(MessageType.LeaveRoom);

    public static readonly EmptyMessage LeftRoom = new(MessageType.LeftRoom);

    private EmptyMessage(MessageType type)
    {
        Type = type;
    }

    public MessageType Type { get; }

    public void WritePayload(WireWriter writer)
    {
    }
}
