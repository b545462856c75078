/*
 * Reports a refused request as the type of that request, a numeric code and a text.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>The server refused an operation; the client turns it into the matching failure callback.</summary>
public sealed class OperationFailedMessage : IMessage
{
    public MessageType Operation { get; init; }

    public short Code { get; init; }

    public string Message { get; init; } = "";

    public MessageType Type => MessageType.OperationFailed;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteByte((byte)Operation);
        // Widened from short to int on the wire, so Read has to check the range before it narrows
        // the value again.
        writer.WriteInt(Code);
        writer.WriteString(Message);
    }

    public static OperationFailedMessage Read(WireReader reader)
    {
        var operation = (MessageType)reader.ReadByte();
        var code = reader.ReadInt();
        // Without this check the cast below could wrap: 65537 would become 1, which is
        // NoMatchFound.
        if (code is < short.MinValue or > short.MaxValue)
        {
            throw new WireFormatException($"Error code {code} is out of range.");
        }

        return new OperationFailedMessage { Operation = operation, Code = (short)code, Message = reader.ReadString() };
    }
}
