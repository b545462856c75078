using Engine;

/// <summary>A networked powerup box. Stand-in: the powerups area completes it.</summary>
public class PowerupSpawner : Component
{
}
