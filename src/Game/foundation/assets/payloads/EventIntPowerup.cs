/// <summary>A dog's network view id and a powerup.</summary>
public class EventIntPowerup : EventMetaData
{
    public int m_int;
    public Powerup? m_powerup;

    public EventIntPowerup(int value, Powerup? powerup)
    {
        m_int = value;
        m_powerup = powerup;
    }
}
