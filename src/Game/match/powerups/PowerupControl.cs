using Net;

/// <summary>The dog's powerup slot. Stand-in: the powerups area completes it.</summary>
public class PowerupControl : NetworkComponent
{
}
