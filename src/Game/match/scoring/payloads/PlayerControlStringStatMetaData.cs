/// <summary>The dog hit, the name of what hit it ("Poo" for a poo) and the acting seat.</summary>
public class PlayerControlStringStatMetaData : StatEventMetaData
{
    public PlayerControl? m_playerControl;
    public string m_powerup;
    public int m_playerNum;

    public PlayerControlStringStatMetaData(PlayerControl? playerControl, string powerup, int playerNum)
    {
        m_playerControl = playerControl;
        m_powerup = powerup;
        m_playerNum = playerNum;
    }
}
