/// <summary>
/// Star power: the dog runs fast in a golden aura and pees and drinks faster for a while, cured of any
/// parasite. Its end time is on the network clock. The running state belongs to each dog's control, so
/// the human's and the bots' star powers on one client end each at their own time.
/// </summary>
public class StarPowerPowerup : Powerup
{
    public float m_powerupSpeed = 10f;
    public float m_effectLength = 5f;
    public float m_multiplierAmount = 0.5f;
    /// <summary>The aura's radius.</summary>
    public float m_range = 5f;
    public MetaDataEvent? m_starPowerBeganEvent;
    /// <summary>A dog with speed plus ends at this powerup's speed rather than its base speed.</summary>
    public SpeedPlus? m_speedPlusPower;
    public PeePlus? m_peePlusPower;
    public DrinkPlus? m_drinkPlusPower;
    /// <summary>The last dog of this client that used it.</summary>
    [NonSerialized] public PowerupControl? m_lastUsedPowerupControl;

    public override float Use(PowerupControl control)
    {
        m_lastUsedPowerupControl = control;
        control.StartStarPower(this, control.NetworkTime + m_effectLength, control.BaseSpeed);
        if (control.IsLocalPlayersSeat)
            Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.ZOOMIES));
        return m_coolDownTime;
    }

    /// <summary>Ends the last user's star power at once.</summary>
    public override void ForceStop()
    {
        if (m_lastUsedPowerupControl != null) m_lastUsedPowerupControl.ForceStopStarPower();
    }
}
