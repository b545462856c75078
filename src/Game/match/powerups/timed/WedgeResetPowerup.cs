/// <summary>A powerup that is used up and does nothing.</summary>
public class WedgeResetPowerup : Powerup
{
}
