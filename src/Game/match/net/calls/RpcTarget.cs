namespace Net;

/// <summary>Who runs a remote call; the values are the room service's own, so the gateway passes them straight through.</summary>
public enum RpcTarget : byte
{
    /// <summary>Every client in the room; the sender runs it at once, inside the send.</summary>
    All = 0,

    /// <summary>Every client but the sender.</summary>
    Others = 1,

    /// <summary>The master client only; when the sender is the master it runs at once.</summary>
    MasterClient = 2,

    /// <summary>Like <see cref="All"/>, and replayed in order to clients that join later.</summary>
    AllBuffered = 3,

    /// <summary>Like <see cref="Others"/>, and replayed in order to clients that join later.</summary>
    OthersBuffered = 4,
}
