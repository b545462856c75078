/// <summary>A dog.</summary>
public class EventPlayerControl : EventMetaData
{
    /// <summary>
    /// May be null, so a listener checks it before use.
    /// </summary>
    public PlayerControl? m_playerControl;

    public EventPlayerControl(PlayerControl? playerControl) => m_playerControl = playerControl;
}
