namespace Rooms.Client;

/// <summary>Why a client is no longer connected; the game logs its name.</summary>
public enum DisconnectCause
{
    None,

    /// <summary>The game asked for it (or left offline mode).</summary>
    DisconnectByClient,

    /// <summary>The server could not be reached at all.</summary>
    ConnectionFailed,

    /// <summary>The server went silent for longer than the time-out.</summary>
    Timeout,

    /// <summary>The server refused the connection (another protocol, a bad game version or nick name).</summary>
    ConnectionRefused,

    /// <summary>The server closed the connection (it stopped, or it found a packet it could not accept).</summary>
    ClosedByServer,
}
