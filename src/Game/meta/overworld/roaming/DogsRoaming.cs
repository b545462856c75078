using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// Puts the player's dogs in the park the map shows: each owned dog whose home park is current roams it in its
/// outfit. The dogs are spawned again only when the park changed, a new dog of the park arrived, or an outfit
/// changed; otherwise a reload leaves them where they are.
/// </summary>
public class DogsRoaming : Component
{
    public const string DogPath = "Dogs/OverworldDog";
    public const string SpawnName = "Spawn";
    /// <summary>The layer of what the dogs walk round (the lawn's edge, the fountain); they walk on the world's ground.</summary>
    public const int ObstacleLayer = 9;
    /// <summary>How long a cleared dog lingers when not removed at once.</summary>
    public const float ClearDelay = 0.5f;

    public static DogsRoaming? Instance { get; private set; }
    public static readonly List<BarnDog> spawnedDogs = new();
    /// <summary>Something changed how the dogs look (the shop, a tutorial): the next load spawns them again.</summary>
    public static bool modified;

    static DogsRoaming() => EngineHost.RegisterReset(() =>
    {
        Instance = null;
        spawnedDogs.Clear();
        modified = false;
    });

    public Pathfinder? path;
    /// <summary>The grid's middle relative to the current park.</summary>
    public Vector3 center;
    [NonSerialized] public WorldType currentWorld = WorldType.None;
    [NonSerialized] private GridGraph? _graph;

    /// <summary>The walk grid's middle in the world: the wander targets lie round it.</summary>
    public Vector3 GraphCentre => _graph?.center ?? center;

    protected override void Awake()
    {
        Instance = this;
        foreach (var park in Enum.GetValues<WorldType>())
        {
            if (!NewDogSounds.IsSet(park)) NewDogSounds.Clear(park);
        }
        if (path == null) path = sceneObject.AddComponent<Pathfinder>();
        _graph = path.graphs.Count > 0 ? path.graphs[0] : path.AddGraph(new GridGraph
        {
            name = "Park",
            width = 16,
            depth = 16,
            nodeSize = 1f,
            clearance = 0.3f,
            obstacleLayerMask = 1 << ObstacleLayer,
        });
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static WorldSlot? CurrentSlot() => Overworld.Instance.Ref()?.currentWorld.Ref();

    /// <summary>The current park model's spawn-point parent, or none while the model is missing.</summary>
    public static Transform? SpawnPoints => CurrentSlot()?.visuals.Ref()?.spawnPoints.Ref();

    public void Load(bool immediate)
    {
        var slot = CurrentSlot();
        if (slot == null) return;
        var park = slot.worldType;
        if (currentWorld == park && !NewDogSounds.IsSet(park) && !modified) return;
        modified = false;
        currentWorld = park;
        ScanPath();
        Clear(immediate);
        if (slot.IsLocked) return;
        var parent = SpawnPoints;
        if (parent == null) return;

        var places = SpawnPlaces(parent);
        var pool = new List<Vector3>(places);
        foreach (var dog in DataLibrary.dogs)
        {
            if (!dog.IsOwned || dog.world != park) continue;
            if (pool.Count == 0) pool.AddRange(places);
            int pick = RandomSource.Range(0, pool.Count);
            var at = pool[pick];
            pool.RemoveAt(pick);

            var o = Resources.Instantiate(DogPath)
                ?? throw new InvalidOperationException($"There is no \"{DogPath}\" resource.");
            var barn = o.GetComponent<BarnDog>()!;
            barn.Init(dog.ID, DataLibrary.GetEquippedDogsCostume(dog.ID), DataLibrary.GetEquippedDogsHat(dog.ID));
            o.transform.SetParent(parent, false);
            o.transform.localPosition = new Vector3(at.X, 0.3f, at.Z);
            o.transform.localScale = Vector3.One;
            o.transform.localRotation = QuaternionX.Euler(0f, -RandomSource.Range(-360f, 360f), 0f);
            o.name = "Dog";
            spawnedDogs.Add(barn);
            if (NewDogSounds.IsSet(park))
            {
                NewDogSounds.Clear(park);
                Audio.Speaker.Play("new_dog", Audio.Channel.SFX);
            }
        }
    }

    /// <summary>
    /// The spots marked "Spawn" under the parent. A park model without any still gets its dogs: they start round the
    /// parent itself, a step apart, rather than nowhere.
    /// </summary>
    public static List<Vector3> SpawnPlaces(Transform parent)
    {
        var places = new List<Vector3>();
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.sceneObject.name == SpawnName) places.Add(child.localPosition);
        }
        if (places.Count == 0)
        {
            Log.Warning($"Roaming dogs: \"{parent.sceneObject.name}\" has no \"{SpawnName}\" child; the dogs start round its middle.");
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI * 0.5f + MathF.PI * 0.25f;
                places.Add(new Vector3(MathF.Cos(a) * 1.5f, 0f, MathF.Sin(a) * 1.5f));
            }
        }
        return places;
    }

    public void Clear(bool immediate)
    {
        foreach (var dog in spawnedDogs)
        {
            if (dog == null) continue;
            dog.enabled = false;
            if (immediate) Destroy(dog.sceneObject);
            else Destroy(dog.sceneObject, ClearDelay);
        }
        spawnedDogs.Clear();
    }

    public void ScanPath()
    {
        var slot = CurrentSlot();
        if (_graph == null || path == null || slot == null) return;
        _graph.center = center + slot.transform.position;
        path.Scan(_graph);
    }
}
