namespace Net;

/// <summary>How a network view's observed components travel to the other clients.</summary>
public enum StreamMode
{
    /// <summary>Nothing is streamed.</summary>
    Off,

    /// <summary>Written at every send; a lost update is replaced by the next one (a dog's water).</summary>
    EverySend,

    /// <summary>Sent only when the observers wrote something, and reliably, since the next send may carry nothing (a tree's fill).</summary>
    OnChange,
}
