namespace Engine;

/// <summary>
/// Scenes by name. A scene is built by C# code registered under its name (a scene builder), the way
/// a designer would lay it out. Loads are queued and carried out at the start of the next frame:
/// a single load unloads every loaded scene except the one that keeps objects across loads.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> Loaded = new();
    private static readonly Queue<SceneOperation> Pending = new();
    private static Scene? _active;
    private static Scene? _kept;
    private static Scene? _building;

    /// <summary>Raised after a scene has been built (its objects are awake).</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene?, Scene>? activeSceneChanged;

    static SceneManager() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        Pending.Clear();
        Loaded.Clear();
        _active = null;
        _kept = null;
        _building = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }

    /// <summary>Builders survive host resets: they are code, registered once per process.</summary>
    public static void Register(string sceneName, Action<Scene> builder) => Builders[sceneName] = builder;
    public static bool IsRegistered(string sceneName) => Builders.ContainsKey(sceneName);
    public static IEnumerable<string> RegisteredNames => Builders.Keys;

    public static int sceneCount => Loaded.Count;
    public static Scene GetSceneAt(int index) => Loaded[index];
    public static Scene? GetSceneByName(string name) => Loaded.Find(s => s.name == name);
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    public static Scene GetActiveScene() => _active ??= CreateEmpty("Untitled");

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene == _kept) return false;
        var old = _active;
        _active = scene;
        if (old != scene) activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>Queues a load for the start of the next frame.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(sceneName, mode);

    public static SceneOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Builders.ContainsKey(sceneName))
            throw new ArgumentException($"Scene '{sceneName}' has no builder.", nameof(sceneName));
        var op = new SceneOperation(sceneName, mode, unload: false);
        Pending.Enqueue(op);
        return op;
    }

    public static SceneOperation UnloadSceneAsync(string sceneName)
    {
        var op = new SceneOperation(sceneName, LoadSceneMode.Additive, unload: true);
        Pending.Enqueue(op);
        return op;
    }

    /// <summary>True while queued loads are waiting for the next frame.</summary>
    public static bool HasPendingOperations => Pending.Count > 0;

    /// <summary>Carries out queued loads and unloads; the host calls it at the start of each frame.</summary>
    internal static void ProcessPending()
    {
        int guard = 0;
        while (Pending.Count > 0)
        {
            if (++guard > 64) throw new InvalidOperationException("Scene loads keep queueing further loads.");
            var op = Pending.Dequeue();
            if (op.Unload) DoUnload(op.SceneName);
            else DoLoad(op.SceneName, op.Mode);
            op.Complete();
        }
    }

    private static void DoLoad(string sceneName, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in Loaded.ToArray())
                if (s != _kept) UnloadNow(s);
        }

        var scene = CreateEmpty(sceneName);
        var previous = _building;
        _building = scene;
        try { Builders[sceneName](scene); }
        catch (Exception e)
        {
            // A broken builder must not leave half a scene behind or a load that never completes.
            _building = previous;
            EngineLog.Exception(e, $"Scene '{sceneName}' could not be built");
            UnloadNow(scene);
            return;
        }
        finally { _building = previous; }

        if (mode == LoadSceneMode.Single || _active == null || !_active.isLoaded)
        {
            var old = _active;
            _active = scene;
            activeSceneChanged?.Invoke(old, scene);
        }
        sceneLoaded?.Invoke(scene, mode);
    }

    private static void DoUnload(string sceneName)
    {
        var scene = GetSceneByName(sceneName);
        if (scene == null || scene == _kept) return;
        bool wasActive = _active == scene;
        UnloadNow(scene);
        if (wasActive)
        {
            _active = Loaded.Find(s => s != _kept);
            if (_active != null) activeSceneChanged?.Invoke(scene, _active);
        }
    }

    private static void UnloadNow(Scene scene)
    {
        // Objects made while the scene goes (in OnDisable or OnDestroy) land in it too: repeat until empty.
        for (int pass = 0; scene.rootCount > 0 && pass < 16; pass++)
            foreach (var root in scene.GetRootGameObjects()) Runtime.DestroyNow(root);
        scene.isLoaded = false;
        Loaded.Remove(scene);
        if (_active == scene) _active = null;
        sceneUnloaded?.Invoke(scene);
    }

    private static Scene CreateEmpty(string name)
    {
        var s = new Scene(name) { isLoaded = true };
        Loaded.Add(s);
        return s;
    }

    /// <summary>The scene new objects go to: the one being built, else the active one.</summary>
    internal static Scene CreationTarget() => _building ?? GetActiveScene();

    internal static void KeepAcrossLoads(EngineObject obj)
    {
        var o = obj switch
        {
            SceneObject so => so,
            Component c => c.sceneObject,
            _ => throw new ArgumentException("Only scene objects and components can be kept across loads."),
        };
        var root = o.transform.root.sceneObject;
        if (root._isTemplate) return;
        _kept ??= CreateEmpty(KeptSceneName);
        if (root._scene == _kept) return;
        root._scene?.RemoveRoot(root);
        root.MoveToScene(_kept);
        _kept.AddRoot(root);
    }

    // ---- look-ups across loaded scenes ----

    internal static T? FindFirst<T>(bool includeInactive) where T : Component
    {
        foreach (var scene in Loaded)
            foreach (var root in scene.Roots)
            {
                var f = FirstIn<T>(root, includeInactive);
                if (f != null) return f;
            }
        return null;
    }

    private static T? FirstIn<T>(SceneObject o, bool includeInactive) where T : Component
    {
        if (!includeInactive && !o.activeSelf) return null;
        // By index: a search walks every object of the scenes, and the read-only view's enumerator is boxed.
        var components = o._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled || c is Transform)) return t;
        }
        foreach (var child in o.transform.Children)
        {
            var f = FirstIn<T>(child.sceneObject, includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    internal static List<T> FindAll<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    internal static void FindAll<T>(List<T> list, bool includeInactive) where T : Component
    {
        list.Clear();
        foreach (var scene in Loaded)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(list, includeInactive);
        }
        if (!includeInactive) list.RemoveAll(static c => !c.isActiveAndEnabled && c is not Transform);
    }

    internal static SceneObject? FindObject(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var scene in Loaded)
            foreach (var root in scene.Roots)
            {
                if (!root.activeInHierarchy) continue;
                if (parts.Length == 2)
                {
                    if (root.name != parts[0]) continue;
                    var t = root.transform.Find(parts[1]);
                    if (t != null && t.sceneObject.activeInHierarchy) return t.sceneObject;
                }
                else
                {
                    var f = FindByName(root, nameOrPath);
                    if (f != null) return f;
                }
            }
        return null;
    }

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        if (!o.activeSelf) return null;
        if (o.name == name) return o;
        foreach (var c in o.transform.Children)
        {
            var f = FindByName(c.sceneObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal static SceneObject? FindObjectWithTag(string tag)
    {
        foreach (var scene in Loaded)
            foreach (var root in scene.Roots)
                foreach (var t in root.GetComponentsInChildren<Transform>(false))
                    if (t.sceneObject.tag == tag) return t.sceneObject;
        return null;
    }
}
