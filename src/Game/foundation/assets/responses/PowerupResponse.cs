/// <summary>The response of a powerup-event listener.</summary>
public class PowerupResponse : Response<Powerup?>
{
}
