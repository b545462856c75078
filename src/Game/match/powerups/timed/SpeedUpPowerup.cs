using Engine;

/// <summary>
/// A burst of speed, with faster peeing and drinking, for a few seconds. It blocks: a second speed-up of
/// the same dog waits for the first to report its end.
/// </summary>
public class SpeedUpPowerup : Powerup
{
    public float m_powerupSpeed = 10f;
    public float m_effectLength = 5f;
    public float m_multiplierAmount = 0.5f;
    public MetaDataEvent? m_playerSpeedChangeEvent;
    /// <summary>The queue of blocking powerups hears the end here.</summary>
    public MetaDataEvent? m_powerupFinishedEvent;
    /// <summary>A dog with speed plus keeps that powerup's speed and running effect after the burst.</summary>
    public SpeedPlus? m_speedPlusPower;
    public PeePlus? m_peePlusPower;
    public DrinkPlus? m_drinkPlusPower;
    [NonSerialized] private readonly EventIntPowerup m_intPowerup = new(-1, null);
    [NonSerialized] private readonly KeptWaitPool<BurstTime> _bursts = new(PlayerValuesAssets.MaxSeats);

    public override float Use(PowerupControl control)
    {
        var burst = _bursts.Take();
        burst.Power = this;
        burst.ReturnSpeed = control.BaseSpeed;
        burst.Start(control, m_effectLength);
        return m_coolDownTime;
    }

    /// <summary>One dog's burst, kept with the asset for the next use once it is over.</summary>
    private sealed class BurstTime : KeptWait
    {
        public SpeedUpPowerup? Power;
        public float ReturnSpeed;

        protected override void Began() => Power!.Begin((PowerupControl)Owner!);

        protected override void Done() => Power!.End((PowerupControl)Owner!, ReturnSpeed);
    }

    private void Begin(PowerupControl control)
    {
        control.SendRunEffect(true);
        control.RaiseSpeed(m_playerSpeedChangeEvent, m_powerupSpeed);
        var values = control.UserValues;
        values?.m_powerupPeeMultiplierAmount.Set(m_multiplierAmount);
        values?.m_powerupDrinkMultiplierAmount.Set(m_multiplierAmount);
    }

    private void End(PowerupControl control, float returnSpeed)
    {
        var values = control.UserValues;
        if (values != null && values.m_speedPlus.Value && m_speedPlusPower != null)
        {
            control.RaiseSpeed(m_playerSpeedChangeEvent, m_speedPlusPower.m_powerupSpeed);
        }
        else
        {
            control.RaiseSpeed(m_playerSpeedChangeEvent, returnSpeed);
            control.SendRunEffect(false);
        }
        // Lasting pee plus and drink plus outlive the burst.
        control.RestoreMultipliers(m_peePlusPower, m_drinkPlusPower);
        if (m_powerupFinishedEvent != null && control.m_playerControl != null)
        {
            m_intPowerup.m_int = control.m_playerControl.Id;
            m_intPowerup.m_powerup = this;
            m_powerupFinishedEvent.Raise(m_intPowerup);
        }
    }
}
