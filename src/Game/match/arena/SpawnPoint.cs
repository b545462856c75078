using Engine;

/// <summary>Where the dog of one seat is placed when spawning begins; it is in the set while enabled.</summary>
public class SpawnPoint : Component
{
    /// <summary>The seat this point serves.</summary>
    public int m_playerIndex;

    public SpawnPointsRunTimeSet? m_spawnPointSet;

    protected override void OnEnable() => m_spawnPointSet?.Add(this);

    protected override void OnDisable() => m_spawnPointSet?.Remove(this);
}
