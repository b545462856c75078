using Engine;

/// <summary>A place where a powerup box may stand; it knows the box standing on it, if any.</summary>
public class PowerupSpawnerLocation : Component
{
    public PowerupSpawnLocationsSet? m_locationsSet;
    public PowerupSpawner? m_currentSpawner;

    protected override void OnEnable() => m_locationsSet?.Add(this);

    protected override void OnDisable() => m_locationsSet?.Remove(this);
}
