namespace Rooms.Client;

/// <summary>Where a client is in its life; each change is logged by name.</summary>
public enum ClientState
{
    Disconnected,
    ConnectingToServer,

    /// <summary>The transport is up; waiting for the server to accept the hello.</summary>
    Authenticating,

    /// <summary>Connected and ready: rooms may be created or joined.</summary>
    ConnectedToMaster,
    Joining,
    Joined,
    Leaving,
}
