using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>
/// The room asked for is held by another worker of the service (or a new room is placed there): the client
/// connects to that worker and sends the same request again.
/// </summary>
public sealed class RedirectMessage : IMessage
{
    /// <summary>The worker's host; empty for the host the client reached this worker on.</summary>
    public string Address { get; init; } = "";

    public int Port { get; init; }

    public MessageType Type => MessageType.Redirect;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteString(Address);
        writer.WriteInt(Port);
    }

    public static RedirectMessage Read(WireReader reader) => new() { Address = reader.ReadString(), Port = reader.ReadInt() };
}
