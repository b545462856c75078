using System.Collections;
using System.Numerics;
using Engine;
using Net;
using Rooms.Client;

namespace Gameplay;

/// <summary>
/// What the cup arena's spawners share. Outside a cup the spawner switches its object off as it wakes.
/// In a cup it waits for play to begin; the master then runs the spawner's routine until the round's end
/// animation. A client that becomes master while the round plays takes the routine over, so the hazards
/// keep coming when the master leaves.
/// </summary>
public abstract class HazardSpawner : NetworkComponent
{
    /// <summary>Where hazards may appear.</summary>
    public BoxCollider? spawnZone;
    /// <summary>Seconds between waves, x the minimum and y the maximum.</summary>
    public Vector2 interval = new(1f, 0f);

    [NonSerialized] private Coroutine? _routine;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private IntEvent? _gameState;
    [NonSerialized] private bool _playing;

    /// <summary>The routine runs on this client now.</summary>
    public bool IsSpawning => _routine != null;

    protected override void Awake()
    {
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) return;
        var hub = Treasury.Get;
        if (hub == null) return;
        _roundBegin = hub.roundBeginEvent;
        _gameState = hub.gameStateChangedEvent;
        _onRoundBegin ??= OnRoundBegin;
        _onGameState ??= OnGameStateChanged;
        _roundBegin?.RegisterListener(_onRoundBegin);
        _gameState?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
        if (_onGameState != null) _gameState?.UnregisterListener(_onGameState);
        _roundBegin = null;
        _gameState = null;
        StopSpawning();
    }

    /// <summary>Play begins: the master starts spawning.</summary>
    public void OnRoundBegin(double endTime)
    {
        _playing = true;
        if (Client.IsMasterClient) StartSpawning();
    }

    private void OnGameStateChanged(int state)
    {
        if ((GameState)state == GameState.Playing) return;
        // Nothing new comes once play is over; what is already out finishes by itself.
        _playing = false;
        StopSpawning();
    }

    public override void OnMasterClientSwitched(Player newMasterClient)
    {
        if (_playing && Client.IsMasterClient) StartSpawning();
    }

    private void StartSpawning()
    {
        if (_routine != null || !isActiveAndEnabled) return;
        _routine = StartCoroutine(Spawning());
    }

    private void StopSpawning()
    {
        if (_routine == null) return;
        StopCoroutine(_routine);
        _routine = null;
    }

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
