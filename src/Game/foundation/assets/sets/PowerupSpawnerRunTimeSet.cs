/// <summary>Every enabled powerup box spawner.</summary>
public class PowerupSpawnerRunTimeSet : RuntimeSet<PowerupSpawner>
{
}
