namespace Rooms.Protocol;

/// <summary>Who runs a remote call.</summary>
public enum RpcTarget : byte
{
    /// <summary>Everybody in the room; the sender runs it at once, inside the send.</summary>
    All = 0,

    /// <summary>Everybody but the sender.</summary>
    Others = 1,

    /// <summary>The master client only; when the sender is the master it runs at once.</summary>
    MasterClient = 2,

    /// <summary>Like <see cref="All"/>, and kept by the server for players who join later.</summary>
    AllBuffered = 3,

    /// <summary>Like <see cref="Others"/>, and kept by the server for players who join later.</summary>
    OthersBuffered = 4,
}
