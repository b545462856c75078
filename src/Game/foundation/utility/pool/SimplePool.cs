using Engine;

/// <summary>
/// Reusable copies of templates (effects, floating numbers): a despawned copy waits inactive and is
/// handed out again by the next spawn. Emptied at the end of each round by <see cref="Dispose"/>.
/// </summary>
public static partial class SimplePool
{
    public const int DEFAULT_POOL_CAPACITY = 3;

    private static Dictionary<SceneObject, Pool>? pools;

    static SimplePool() => EngineHost.RegisterReset(() => pools = null);

    /// <summary>Makes the template's pool, with room for <paramref name="capacity"/> waiting copies, unless it has one.</summary>
    public static void Init(SceneObject? template, int capacity = DEFAULT_POOL_CAPACITY)
    {
        pools ??= new Dictionary<SceneObject, Pool>();
        if (template != null && !pools.ContainsKey(template)) pools[template] = new Pool(template, capacity);
    }

    /// <summary>Makes <paramref name="count"/> copies wait in the template's pool.</summary>
    public static void Preload(SceneObject template, int count)
    {
        Init(template, count);
        var spawned = new List<SceneObject>(count);
        for (int i = 0; i < count; i++) spawned.Add(Spawn(template));
        foreach (var obj in spawned) Despawn(obj);
    }

    /// <summary>An active copy of the template; position, rotation and parent are the caller's to set.</summary>
    public static SceneObject Spawn(SceneObject template)
    {
        if (template == null) throw new ArgumentNullException(nameof(template), "A pool spawns copies of a template, and none was given.");
        Init(template);
        return pools![template].Spawn();
    }

    /// <summary>
    /// Puts a spawned copy back to wait; an object no pool made is destroyed instead. A copy that already
    /// waits stays on the stack once: pushed twice, the next two spawns would hand out the same object.
    /// </summary>
    public static void Despawn(SceneObject? obj)
    {
        if (obj == null) return;
        var member = obj.GetComponent<PoolMember>();
        if (member == null || member.pool == null)
        {
            Log.Out("Object '" + obj.name + "' wasn't spawned from a pool. Destroying it instead.");
            EngineObject.Destroy(obj);
            return;
        }
        if (member.waiting)
        {
            Log.Warning("Object '" + obj.name + "' was despawned twice; it waits in its pool once.");
            return;
        }
        member.waiting = true;
        obj.SetActive(false);
        member.pool.inactive.Push(obj);
    }

    /// <summary>
    /// Puts a spawned copy back in its pool after <paramref name="seconds"/> of game time, unless it is despawned
    /// before then; an object no pool made is destroyed then instead.
    /// </summary>
    public static void DespawnAfter(SceneObject obj, float seconds)
    {
        var member = obj.GetComponent<PoolMember>();
        var timers = DespawnTimers.Installed();
        if (member == null || member.pool == null || timers == null)
        {
            EngineObject.Destroy(obj, seconds);
            return;
        }
        timers.Add(obj, member, seconds);
    }

    /// <summary>Destroys every waiting copy and forgets the pools; active copies stay with their scene.</summary>
    public static void Dispose()
    {
        if (pools == null) return;
        foreach (var pool in pools.Values)
            while (pool.inactive.Count > 0) EngineObject.Destroy(pool.inactive.Pop());
        pools.Clear();
    }
}
