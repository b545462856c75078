/// <summary>Drinks faster for the rest of the round.</summary>
public class DrinkPlus : Powerup
{
    public float m_multiplierAmount = 0.5f;

    public override float Use(PowerupControl control)
    {
        var values = control.UserValues;
        values?.m_powerupDrinkMultiplierAmount.Set(m_multiplierAmount);
        values?.m_drinkPlus.Set(true);
        return 0f;
    }
}
