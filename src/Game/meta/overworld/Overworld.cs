using System.Globalization;
using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// The overworld map: every park on a cell of a 7 x 7 grid, the camera on the current park, a swipe (a mouse drag,
/// or the arrow keys) to a neighbouring park. Only the current park and its neighbours keep their models; the
/// rest are released shortly after each move. How the map looks and sounds is in the presentation half.
/// </summary>
public partial class Overworld : SceneSingleton<Overworld>
{
    public const int GridSize = 7;
    public const string SwipeLog = "Swipe: {0}";

    /// <summary>The neighbour cells of (x, z) by index: down, left, up and right swipes, then two diagonals that are only loaded.</summary>
    public static readonly (int dx, int dz)[] NeighborOffsets = [(1, 0), (0, -1), (-1, 0), (0, 1), (1, 1), (1, -1)];

    /// <summary>How long after a move the parks out of reach are released.</summary>
    private const float UnloadDelay = 0.2f;
    /// <summary>How far out a neighbour starts when it slides in.</summary>
    private const float SlideDistance = 5f;
    private const float SlideSeconds = 0.25f;

    /// <summary>Shown when the remembered park is not on the map.</summary>
    public WorldSlot? defaultWorld;
    /// <summary>The park the camera looks at; never empty once the scene is set up.</summary>
    public WorldSlot? currentWorld;
    [NonSerialized] public List<WorldSlot> worlds = new();
    [NonSerialized] public WorldSlot?[,] worldGrid = new WorldSlot?[GridSize, GridSize];
    [NonSerialized] public Dictionary<string, float> songTimes = new(StringComparer.Ordinal);
    /// <summary>Held while a screen or tutorial needs the map still; moves are refused meanwhile.</summary>
    [NonSerialized] public Lock controlsLock;
    /// <summary>Whether the intro plays when the scene starts; boot sets it for the first overworld of a run only.</summary>
    public bool intro = true;
    public Transform? cameraRoot;
    /// <summary>Seconds the camera takes to reach a park (a move takes half).</summary>
    public float cameraMoveSpeed = 1f;
    /// <summary>Set by the park upgrade screen while an upgrade plays.</summary>
    [NonSerialized] public bool isUpgrading;

    /// <summary>Set by the park-upgrade card as it goes to the overworld: the next visit opens the selected park's upgrade view.</summary>
    public static bool UpgradeViewOnLoad;

    [NonSerialized] public TimeDelta? timeDelta;

    static Overworld() => EngineHost.RegisterReset(() => UpgradeViewOnLoad = false);

    protected override void Awake() => timeDelta = sceneObject.GetOrAddComponent<TimeDelta>();

    protected override void Start()
    {
        if (currentWorld == null && FindFirstObjectByType<WorldSlot>() == null)
        {
            Log.Warning("Overworld: the scene has no park slots; the map stays still.");
            return;
        }
        SetUpPresentation();
        BuildGrid();
        ChooseStartWorld();
        if (intro) DoIntro();
        else SkipIntro();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        if (timeDelta != null) Analytics.Tracker.NewDesignEvent("Overworld:Time", (float)timeDelta.Delta.TotalSeconds);
    }

    /// <summary>Finds every slot, puts it on its cell and links it to its neighbours.</summary>
    public void BuildGrid()
    {
        worlds.Clear();
        worldGrid = new WorldSlot?[GridSize, GridSize];
        var found = FindObjectsByType<WorldSlot>();
        foreach (var slot in found)
        {
            var (x, z) = CellOf(slot);
            worldGrid[x, z] = slot;
        }
        foreach (var slot in found)
        {
            worlds.Add(slot);
            var (x, z) = CellOf(slot);
            slot.neighbors = new List<WorldSlot?>(NeighborOffsets.Length);
            foreach (var (dx, dz) in NeighborOffsets) slot.neighbors.Add(SlotAt(x + dx, z + dz));
            slot.Init();
            if (!slot.IsLocked) songTimes[GetSongForWorld(slot.worldType)] = Time.time;
        }
    }

    /// <summary>The cell named by a slot's object, "x,z".</summary>
    public static (int x, int z) CellOf(WorldSlot slot)
    {
        var parts = slot.name.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int z)
            || x is < 0 or >= GridSize || z is < 0 or >= GridSize)
            throw new InvalidOperationException($"The park slot \"{slot.name}\" is not named after a cell \"x,z\" of the {GridSize} x {GridSize} map.");
        return (x, z);
    }

    public WorldSlot? SlotAt(int x, int z) => x is >= 0 and < GridSize && z is >= 0 and < GridSize ? worldGrid[x, z] : null;

    /// <summary>The remembered park, else the default one.</summary>
    private void ChooseStartWorld()
    {
        int selected = Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        foreach (var slot in worlds)
        {
            if ((int)slot.worldType != selected) continue;
            SetCurrentWorld(slot);
            return;
        }
        if (defaultWorld != null) SetCurrentWorld(defaultWorld);
    }

    /// <summary>
    /// The neighbour index of a swipe's screen movement (y up): left, right, down or up by the larger part; a
    /// diagonal swipe, with both parts alike, counts as down.
    /// </summary>
    public static int SnapSwipe(Vector2 delta)
    {
        float x = delta.X, y = delta.Y;
        if (x < -MathF.Abs(y)) return 1;
        if (x > MathF.Abs(y)) return 3;
        if (y < -MathF.Abs(x)) return 0;
        if (y > MathF.Abs(x)) return 2;
        return 0;
    }

    /// <summary>A swipe of the map; refused while the map is held, an upgrade plays or a park loads. True when taken.</summary>
    public bool OnSwipe(Vector2 delta)
    {
        if (controlsLock.IsLocked || isUpgrading) return false;
        if (delta == Vector2.Zero || IsAnyWorldLoading()) return false;
        int index = SnapSwipe(delta);
        Log.Out(string.Format(CultureInfo.InvariantCulture, SwipeLog, index));
        var next = currentWorld != null && index < currentWorld.neighbors.Count ? currentWorld.neighbors[index] : null;
        if (next != null) SetCurrentWorld(next);
        if (cameraRoot != null && currentWorld != null) cameraRoot.DOMove(currentWorld.transform.position, cameraMoveSpeed * 0.5f);
        return true;
    }

    /// <summary>Makes the park current: its music and padlock, the remembered park, its models and its neighbours'.</summary>
    public void SetCurrentWorld(WorldSlot world)
    {
        var previous = currentWorld.Ref();
        currentWorld = world;
        previous?.visuals.Ref()?.DisableFX();
        if (previous != world)
        {
            ProcessSongChange();
            UpdatePadLock(false);
        }
        bool owned = world.worldType != WorldType.None && !world.IsLocked;
        if (owned) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)world.worldType);
        LoadVisibleWorlds(() => Screen.Display.Remove<Screen.LoadingGameScreen>());
        Tween.Sequence().AppendInterval(UnloadDelay).AppendCallback(UnloadOutOfReach).SetLink(sceneObject);
        Analytics.Tracker.NewDesignEvent($"Overworld:World:Selected:{world.worldType}:{(owned ? "Owned" : "Locked")}");
        Derud.Publisher.Publish(Derud.Topics.WorldSelected, world);
        Saver.Instance.Save();
    }

    /// <summary>
    /// Loads the current park, then its neighbours, and calls back when the last of them is there. A slot without
    /// neighbours calls back once it is loaded itself, so a loading screen waiting on it always goes.
    /// </summary>
    public void LoadVisibleWorlds(Action? onComplete)
    {
        var current = currentWorld;
        if (current == null)
        {
            onComplete?.Invoke();
            return;
        }
        current.LoadWorld(() =>
        {
            OnCurrentWorldLoaded();
            int waiting = 0;
            foreach (var n in current.neighbors)
            {
                if (n != null) waiting++;
            }
            if (waiting == 0)
            {
                onComplete?.Invoke();
                return;
            }
            foreach (var n in current.neighbors)
            {
                n?.LoadWorld(() =>
                {
                    if (--waiting == 0) onComplete?.Invoke();
                });
            }
        });
    }

    /// <summary>Loads the current park and lets its neighbours slide in from further out; calls back once the current park is there.</summary>
    public void LoadVisibleWorldsWithAnimations(Action? onComplete)
    {
        var current = currentWorld;
        if (current == null)
        {
            onComplete?.Invoke();
            return;
        }
        current.LoadWorld(() =>
        {
            OnCurrentWorldLoaded();
            var centre = current.transform.position;
            foreach (var n in current.neighbors)
            {
                if (n == null) continue;
                var slot = n;
                var rest = slot.transform.position;
                var outward = VectorMath.NormalizedOrZero(rest - centre);
                slot.transform.position = rest + outward * SlideDistance;
                slot.LoadWorld(() => slot.transform.DOMove(rest, SlideSeconds).SetLink(slot.sceneObject));
            }
            onComplete?.Invoke();
        });
    }

    private void OnCurrentWorldLoaded()
    {
        currentWorld.Ref()?.visuals.Ref()?.EnableFX();
        DogsRoaming.Instance.Ref()?.Load(false);
        Screen.Display.Get<Screen.FrontScreen>().Ref()?.OnSelectedWorldChanged();
    }

    /// <summary>Releases every model but the current park's (a screen covering the map is opening).</summary>
    public void UnloadOtherWorlds()
    {
        foreach (var slot in worlds)
        {
            if (slot != currentWorld) slot.UnloadWorld();
        }
    }

    public void UnloadAllWorlds()
    {
        foreach (var slot in worlds) slot.UnloadWorld();
    }

    private void UnloadOutOfReach()
    {
        var current = currentWorld;
        foreach (var slot in worlds)
        {
            if (slot == current || (current != null && current.neighbors.Contains(slot))) continue;
            slot.UnloadWorld();
        }
    }

    public bool IsAnyWorldLoading()
    {
        foreach (var slot in worlds)
        {
            if (slot.IsLoading) return true;
        }
        return false;
    }

    /// <summary>Reads the upgrade rows again for the parks not owned (the sheets were updated).</summary>
    public void UpdateWorlds()
    {
        foreach (var slot in worlds)
        {
            if (slot.IsLocked) slot.ReadUpgrades();
        }
    }

    /// <summary>A full refresh: the data again, every model released, the grid and the start park chosen again.</summary>
    public void Reload()
    {
        DataLibrary.Load();
        UnloadAllWorlds();
        BuildGrid();
        ChooseStartWorld();
        if (cameraRoot != null && currentWorld != null) cameraRoot.position = currentWorld.transform.position;
        Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);
    }
}
