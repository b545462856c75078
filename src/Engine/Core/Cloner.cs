using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies object trees (instantiate). Each component is made afresh with its own constructor, then its
/// fields are copied from the original: references to objects and components inside the copied tree are
/// pointed at their copies, lists and arrays are copied (one level; read-only lists are refilled),
/// delegates and other collections keep the new instance's own values, and fields marked [NonSerialized]
/// are not copied (runtime state). Other objects (designer data such as references to assets, records)
/// are shared with the original, so a component that owns mutable state of its own marks it [NonSerialized].
/// </summary>
internal static class Cloner
{
    private static int _templateDepth;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>While open, new scene objects belong to no scene (they are templates).</summary>
    public static IDisposable BuildingTemplates()
    {
        _templateDepth++;
        return new Closer();
    }

    private sealed class Closer : IDisposable
    {
        private bool _closed;
        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            _templateDepth--;
        }
    }

    public static bool InTemplateBuild => _templateDepth > 0;

    public static T Instantiate<T>(T original, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        if (original == null) throw new ArgumentNullException(nameof(original), "Cannot instantiate a destroyed or missing object.");
        SceneObject srcRoot = original switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated."),
        };

        var map = RentMap();
        try
        {
            return Copy(original, srcRoot, parent, worldSpace, position, rotation, map);
        }
        finally
        {
            ReturnMap(map);
        }
    }

    // Objects are made during play (effects, poo, boxes): the map of originals to copies is kept between
    // copies rather than grown afresh each time. An Awake may instantiate while a copy is being made, so
    // each copy rents its own; per thread, as templates may be built off the frame loop.
    [ThreadStatic] private static Stack<Dictionary<EngineObject, EngineObject>>? _maps;

    private static Dictionary<EngineObject, EngineObject> RentMap() =>
        _maps is { Count: > 0 } maps ? maps.Pop() : new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);

    private static void ReturnMap(Dictionary<EngineObject, EngineObject> map)
    {
        map.Clear();
        (_maps ??= new()).Push(map);
    }

    private static T Copy<T>(T original, SceneObject srcRoot, Transform? parent, bool worldSpace, Vector3? position, Quaternion? rotation,
        Dictionary<EngineObject, EngineObject> map) where T : EngineObject
    {
        var scene = parent != null ? parent.sceneObject._scene : (InTemplateBuild ? null : SceneManager.CreationTarget());

        // The copy is built and wired outside every scene: a constructor that throws leaves nothing behind,
        // and Awake sees a finished object.
        var copy = CopyTree(srcRoot, map);
        copy.name = srcRoot.name + "(Clone)";
        bool active = copy.activeSelf;
        copy.SetActiveSilently(false);
        foreach (var (src, dst) in map)
            if (src is Component sc && sc is not Transform && dst is Component dc) CopyFields(sc, dc, map);
        // A copy for play holds its particles from the start: a dog's first splash must not grow a buffer or make a list mid-round.
        if (scene != null)
            foreach (var dst in map.Values)
                if (dst is ParticleSystem ps) ps.ReserveParticles();

        if (parent == null || worldSpace)
        {
            // A copy starts where the original stands in the world.
            var st = srcRoot.transform;
            copy.transform.SetLocalPose(st.position, st.rotation, st.lossyScale);
        }
        if (scene != null) MakeLive(copy, scene);
        if (parent != null) copy.transform.SetParent(parent, worldSpace);
        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;

        if (active) copy.SetActive(true);

        return original is SceneObject ? (T)(EngineObject)copy : (T)map[original];
    }

    private static void MakeLive(SceneObject root, Scene scene)
    {
        SetLive(root, scene);
        scene.AddRoot(root);
    }

    private static void SetLive(SceneObject o, Scene scene)
    {
        o._isTemplate = false;
        o._scene = scene;
        foreach (var c in o.transform.Children) SetLive(c.sceneObject, scene);
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new SceneObject(src.name, src.transform is RectTransform, null)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst.SetActiveSilently(src.activeSelf);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyLocalFrom(src.transform);

        foreach (var c in src._components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            nc._owner = dst;
            nc.name = dst.name;
            nc.enabled = c.enabled;
            dst._components.Add(nc);
            map[c] = nc;
        }
        dst.ComponentsChanged();

        foreach (var child in src.transform.Children)
        {
            var cc = CopyTree(child.sceneObject, map);
            cc.transform.SetParentForCopy(dst.transform);
        }
        return dst;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var v = f.GetValue(src);
            if (v == null) { if (!f.FieldType.IsValueType) f.SetValue(dst, null); continue; }
            var t = f.FieldType;
            if (typeof(Delegate).IsAssignableFrom(t)) continue;
            if (f.IsInitOnly)
            {
                // A read-only list keeps the new instance's own list, filled with the original's items.
                if (v is IList srcList && f.GetValue(dst) is IList dstList && !t.IsArray)
                {
                    dstList.Clear();
                    foreach (var item in srcList) dstList.Add(item is EngineObject e && map.TryGetValue(e, out var me) ? me : item);
                }
                continue;
            }
            if (v is EngineObject eo) { f.SetValue(dst, map.TryGetValue(eo, out var m) ? m : eo); continue; }
            if (v is Array arr) { f.SetValue(dst, CopyArray(arr, map)); continue; }
            if (v is IList list && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var nl = (IList)Activator.CreateInstance(t)!;
                foreach (var item in list) nl.Add(item is EngineObject e && map.TryGetValue(e, out var me) ? me : item);
                f.SetValue(dst, nl);
                continue;
            }
            if (v is IEnumerable and not string) continue; // dictionaries, sets, queues: keep the fresh ones
            f.SetValue(dst, v);
        }
    }

    private static Array CopyArray(Array arr, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (Array)arr.Clone();
        if (typeof(EngineObject).IsAssignableFrom(arr.GetType().GetElementType()))
            for (int i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var fields = new List<FieldInfo>();
        for (var x = type; x != null && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) fields.Add(f);
        return fields.ToArray();
    });
}
