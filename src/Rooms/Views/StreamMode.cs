namespace Rooms.Views;

/// <summary>How a view's observed stream travels.</summary>
public enum StreamMode
{
    /// <summary>No stream.</summary>
    Off,

    /// <summary>Written at every send: sequenced, a lost update is replaced by the next (a dog's water).</summary>
    EverySend,

    /// <summary>Written only when something changed: reliable, since the next send may carry nothing (a tree's fill).</summary>
    OnChange,
}
