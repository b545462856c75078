using System.Numerics;
using Engine;

/// <summary>
/// The loader of addressable assets. On the desktop game an address is the path of a resource template
/// (a park model is found under its park type's name). A first load completes a frame later, on the
/// main thread, as a streamed asset would, so callers never count on a same-frame load. Instances are
/// tracked, so that <see cref="Destroy"/> releases their asset. A failed load fails the returned task.
/// </summary>
public static class ResourceManager
{
    /// <summary>A loaded (or loading) asset and how many tracked instances use it.</summary>
    public sealed class Handle
    {
        internal Handle(string address, Task<SceneObject> load)
        {
            Address = address;
            Load = load;
        }

        public string Address { get; }
        public Task<SceneObject> Load { get; }
        public int Instances { get; internal set; }
        /// <summary>Held by a queued spawner, so releasing instances never drops it.</summary>
        public bool Kept { get; internal set; }
    }

    private static readonly Dictionary<string, Handle> handles = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Queue<Vector3>> queue = new(StringComparer.Ordinal);
    private static readonly Dictionary<SceneObject, Handle> tracked = new();

    static ResourceManager() => EngineHost.RegisterReset(() =>
    {
        handles.Clear();
        queue.Clear();
        tracked.Clear();
    });

    /// <summary>Loads the asset if needed and makes an instance under the parent.</summary>
    public static async Task<SceneObject> Instantiate(string address, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        var handle = Acquire(address);
        var template = await handle.Load;
        return Track(EngineObject.Instantiate(template, parent, instantiateInWorldSpace), handle);
    }

    /// <summary>Loads the asset if needed and makes an instance at the position and rotation.</summary>
    public static async Task<SceneObject> Instantiate(string address, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var handle = Acquire(address);
        var template = await handle.Load;
        return Track(EngineObject.Instantiate(template, position, rotation, parent), handle);
    }

    /// <summary>An instance at the position, unrotated and without parent.</summary>
    public static Task<SceneObject> SpawnFromLoadedReference(string address, Vector3 position)
        => Instantiate(address, position, Quaternion.Identity);

    /// <summary>
    /// Loads and keeps the asset, makes one instance at the position, then one at each position queued
    /// for the address (also those queued while this runs), each after the one before. Returns the first.
    /// </summary>
    public static async Task<SceneObject> LoadAndSpawn(string address, Vector3 position)
    {
        Acquire(address).Kept = true;
        var first = await SpawnFromLoadedReference(address, position);
        while (queue.TryGetValue(address, out var waiting) && waiting.Count > 0)
            await SpawnFromLoadedReference(address, waiting.Dequeue());
        return first;
    }

    public static void Enqueue(string address, Vector3 position)
    {
        if (!queue.TryGetValue(address, out var waiting)) queue[address] = waiting = new Queue<Vector3>();
        waiting.Enqueue(position);
    }

    /// <summary>Destroys the instance and releases its asset.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null) return;
        if (tracked.Remove(obj, out var handle)) Release(handle);
        EngineObject.Destroy(obj);
    }

    /// <summary>The handle of an address, if it is loaded or loading.</summary>
    public static Handle? GetHandle(string address) => handles.TryGetValue(address, out var h) ? h : null;

    private static Handle Acquire(string address)
    {
        // A failed load is forgotten, so the next request tries again.
        if (handles.TryGetValue(address, out var handle) && !handle.Load.IsFaulted) return handle;
        handle = new Handle(address, LoadTemplate(address));
        handles[address] = handle;
        return handle;
    }

    private static async Task<SceneObject> LoadTemplate(string address)
    {
        await MainThread.NextFrame();
        return Resources.Load<SceneObject>(address)
            ?? throw new InvalidOperationException($"No addressable asset at '{address}'.");
    }

    private static SceneObject Track(SceneObject instance, Handle handle)
    {
        tracked[instance] = handle;
        handle.Instances++;
        return instance;
    }

    private static void Release(Handle handle)
    {
        handle.Instances--;
        if (handle.Instances > 0 || handle.Kept) return;
        if (handles.TryGetValue(handle.Address, out var current) && current == handle) handles.Remove(handle.Address);
    }
}
