namespace Net;

/// <summary>Which client may send a remote call; a receiver drops the call from anybody else.</summary>
public enum SenderRule : byte
{
    /// <summary>Any client in the room: a client acts on an object it does not control (a powerup hitting another's dog).</summary>
    Any = 0,

    /// <summary>Only the room's master, for what is decided once for the room.</summary>
    Master = 1,

    /// <summary>Only the current controller of the view the call is sent on, for the state of the object it simulates.</summary>
    Controller = 2,
}
