using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>One message of the room protocol; <see cref="MessageCodec"/> adds the type byte and reads it back.</summary>
public interface IMessage
{
    MessageType Type { get; }

    void WritePayload(WireWriter writer);
}
