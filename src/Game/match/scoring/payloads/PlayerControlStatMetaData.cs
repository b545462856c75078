/// <summary>
/// Hands statistics listeners one dog, which may be null.
/// </summary>
public class PlayerControlStatMetaData : StatEventMetaData
{
    public PlayerControl? m_playerControl;

    public PlayerControlStatMetaData(PlayerControl? playerControl) => m_playerControl = playerControl;
}
