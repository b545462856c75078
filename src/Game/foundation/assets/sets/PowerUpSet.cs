/// <summary>A designer-filled list of powerups (a powerup band's sets, the powerups stopped at the end of a round).</summary>
public class PowerUpSet : RuntimeSet<Powerup>
{
}
