namespace Rooms.Wire;

/// <summary>Raised when bytes from the network do not form a valid message; the server closes the sender's connection.</summary>
public sealed class WireFormatException : Exception
{
    public WireFormatException(string message)
        : base(message)
    {
    }
}
