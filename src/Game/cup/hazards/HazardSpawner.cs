using System.Collections;
using System.Numerics;
using Engine;
using Rooms.Client;

namespace Gameplay;

/// <summary>
/// What the cup arena's spawners share: the master sends out waves of hazards while the round plays, and a
/// new master keeps them coming.
/// </summary>
public abstract class HazardSpawner : CupRoundRoutine
{
    /// <summary>Where hazards may appear.</summary>
    public BoxCollider? spawnZone;
    /// <summary>Seconds between waves, x the minimum and y the maximum.</summary>
    public Vector2 interval = new(1f, 0f);

    /// <summary>The routine runs on this client now.</summary>
    public bool IsSpawning => IsRunning;

    // Nothing new comes once play is over; what is already out finishes by itself.
    protected override bool EndsAt(GameState state) => state != GameState.Playing;

    protected override IEnumerator Routine(bool fromRoundBegin) => Spawning();

    /// <summary>The spawner's waves, for as long as this client spawns.</summary>
    protected abstract IEnumerator Spawning();

    /// <summary>A room object of the master at the point, or none when this client may not make one now.</summary>
    protected SceneObject? CreateRoomObject(string path, Vector3 at, object?[]? data = null)
    {
        var client = Client;
        if (!client.IsMasterClient || !client.InRoom) return null;
        return client.InstantiateRoomObject(path, at, Quaternion.Identity, data);
    }

    /// <summary>The walkable point of the arena nearest to the given one (the point itself without a graph).</summary>
    public static Vector3 SnapToGraph(Vector3 point)
    {
        var match = GameManager.Instance;
        var path = match != null && match.path != null ? match.path : Pathfinder.active;
        if (path == null) return point;
        var nearest = path.GetNearest(point);
        return nearest.found ? nearest.position : point;
    }

    protected Bounds ZoneBounds => spawnZone != null ? spawnZone.bounds : new Bounds(transform.position, Vector3.Zero);

    /// <summary>The wait between waves.</summary>
    protected WaitForSeconds Pause() => new(HazardRandom.Between(interval));
}
