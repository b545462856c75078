namespace Rooms.Views;

/// <summary>How a view's observed stream travels.</summary>
public enum StreamMode
{
    /// <summary>No stream.</summary>
    Off,

    /// <summary>Written at every send: sequenced, a lost update is replaced by the next (a moving avatar's position).</summary>
    EverySend,

    /// <summary>Written only when something changed: reliable, since the next send may carry nothing (a door's open state).</summary>
    OnChange,
}
