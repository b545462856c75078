using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>The room's open and visible flags, both always sent; only the master may send it.</summary>
public sealed class RoomFlagsMessage : IMessage
{
    public bool IsOpen { get; init; }

    public bool IsVisible { get; init; }

    public MessageType Type => MessageType.RoomFlags;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
    }

    public static RoomFlagsMessage Read(WireReader reader) => new()
    {
        IsOpen = reader.ReadBool(),
        IsVisible = reader.ReadBool(),
    };
}
