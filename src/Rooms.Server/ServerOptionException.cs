namespace Rooms.Server;

/// <summary>A command-line option of the standalone server that is unknown, lacks its value or has a bad one.</summary>
public sealed class ServerOptionException : Exception
{
    public ServerOptionException(string message)
        : base(message)
    {
    }
}
