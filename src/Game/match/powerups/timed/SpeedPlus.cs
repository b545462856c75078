/// <summary>Faster for the rest of the round, with the running effect on.</summary>
public class SpeedPlus : Powerup
{
    public float m_powerupSpeed = 10f;
    public MetaDataEvent? m_playerSpeedChangeEvent;

    public override float Use(PowerupControl control)
    {
        control.SendRunEffect(true);
        control.RaiseSpeed(m_playerSpeedChangeEvent, m_powerupSpeed);
        control.UserValues?.m_speedPlus.Set(true);
        return 0f;
    }
}
