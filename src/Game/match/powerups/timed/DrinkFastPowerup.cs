using System.Collections;
using Engine;

/// <summary>Drinks faster for a few seconds.</summary>
public class DrinkFastPowerup : Powerup
{
    public float m_effectLength = 5f;
    public float m_multiplierAmount = 0.5f;
    /// <summary>A dog with drink plus goes back to that powerup's amount afterwards.</summary>
    public DrinkPlus? m_drinkPlusPower;
    public PeePlus? m_peePlusPower;

    public override float Use(PowerupControl control)
    {
        control.StartCoroutine(Gulp(control));
        return m_coolDownTime;
    }

    private IEnumerator Gulp(PowerupControl control)
    {
        control.UserValues?.m_powerupDrinkMultiplierAmount.Set(m_multiplierAmount);
        yield return new WaitForSeconds(m_effectLength);
        control.RestoreMultipliers(m_peePlusPower, m_drinkPlusPower);
    }
}
