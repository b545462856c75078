using Engine;

/// <summary>A place where a powerup box may stand. Stand-in: the powerups area completes it.</summary>
public class PowerupSpawnerLocation : Component
{
}
