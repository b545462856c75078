namespace Game.Tests.Match.Powerups;

/// <summary>A powerup that only counts its uses and stops.</summary>
internal sealed class CountingPowerup : Powerup
{
    public int Uses;
    public int Stops;

    public override float Use(PowerupControl control)
    {
        Uses++;
        return m_coolDownTime;
    }

    public override void ForceStop() => Stops++;
}
