/// <summary>An event carrying a powerup (none when a slot empties).</summary>
public class PowerupEvent : BaseGameEvent<Powerup?>
{
}
