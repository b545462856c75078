/// <summary>Every enabled place where a powerup box may stand.</summary>
public class PowerupSpawnLocationsSet : RuntimeSet<PowerupSpawnerLocation>
{
}
