namespace Net;

/// <summary>The routes the launcher falls back to when a connection step fails; the scene router takes them.</summary>
public enum LauncherRoute
{
    /// <summary>Back to the overworld (a failed room creation, a disconnect nobody asked for).</summary>
    Overworld,

    /// <summary>Leave, reconnect and try again in the current mode (a failed join of a named room).</summary>
    RestartCurrent,
}
