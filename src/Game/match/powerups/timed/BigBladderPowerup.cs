/// <summary>Extra water on top of the bladder, replacing any extra left.</summary>
public class BigBladderPowerup : Powerup
{
    public FloatReference m_bigBladderSize = new(100);

    public override float Use(PowerupControl control)
    {
        if (control.m_playerControl != null) control.m_playerControl.additionalWaterAmount = m_bigBladderSize.Value;
        return m_coolDownTime;
    }
}
