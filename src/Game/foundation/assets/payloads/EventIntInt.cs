/// <summary>Points and the player number that earns them.</summary>
public class EventIntInt : EventMetaData
{
    public int m_val;
    public int m_playerNum;

    public EventIntInt(int value, int playerNum)
    {
        m_val = value;
        m_playerNum = playerNum;
    }
}
