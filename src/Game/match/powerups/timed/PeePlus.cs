/// <summary>Pees faster for the rest of the round.</summary>
public class PeePlus : Powerup
{
    public float m_multiplierAmount = 0.5f;

    public override float Use(PowerupControl control)
    {
        var values = control.UserValues;
        values?.m_powerupPeeMultiplierAmount.Set(m_multiplierAmount);
        values?.m_peePlus.Set(true);
        return 0f;
    }
}
