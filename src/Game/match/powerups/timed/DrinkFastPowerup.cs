using Engine;

/// <summary>Drinks faster for a few seconds.</summary>
public class DrinkFastPowerup : Powerup
{
    public float m_effectLength = 5f;
    public float m_multiplierAmount = 0.5f;
    /// <summary>A dog with drink plus goes back to that powerup's amount afterwards.</summary>
    public DrinkPlus? m_drinkPlusPower;
    public PeePlus? m_peePlusPower;
    [NonSerialized] private readonly KeptWaitPool<GulpTime> _gulps = new(PlayerValuesAssets.MaxSeats);

    public override float Use(PowerupControl control)
    {
        var gulp = _gulps.Take();
        gulp.Power = this;
        gulp.Start(control, m_effectLength);
        return m_coolDownTime;
    }

    /// <summary>One dog's fast drinking, kept with the asset for the next use once it is over.</summary>
    private sealed class GulpTime : KeptWait
    {
        public DrinkFastPowerup? Power;

        protected override void Began() => ((PowerupControl)Owner!).UserValues?.m_powerupDrinkMultiplierAmount.Set(Power!.m_multiplierAmount);

        protected override void Done() => ((PowerupControl)Owner!).RestoreMultipliers(Power!.m_peePlusPower, Power.m_drinkPlusPower);
    }
}
