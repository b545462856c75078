using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of everything the engine owns (scene objects, components, data assets).
/// A destroyed object compares equal to null, so game code can test "is it still there?"
/// with <c>obj == null</c> after a destroy. Note that <c>?.</c> and <c>??</c> bypass this:
/// use an explicit comparison (or the game's Ref helper) where the object may be gone.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId = 1;

    public string name { get; set; } = "";

    /// <summary>Unique within the process; never reused.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _nextInstanceId);

    /// <summary>True once the engine has actually destroyed this object (end of frame, or immediately).</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object, so <c>if (obj)</c> reads as "exists".</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj)
    {
        if (obj is null) return IsDestroyed;
        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Destroys a scene object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Runtime.Destroy(obj, 0f);

    /// <summary>Destroys after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => Runtime.Destroy(obj, delaySeconds);

    /// <summary>Destroys now, running OnDisable and OnDestroy before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj) => Runtime.DestroyNow(obj);

    /// <summary>Moves a root object (or the root of the given object) into the scene that survives loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => SceneManager.KeepAcrossLoads(obj);

    /// <summary>Copies a scene object tree (or the tree of a component, returning the matching component).</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool instantiateInWorldSpace = false) where T : EngineObject
        => Cloner.Instantiate(original, parent, instantiateInWorldSpace, null, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent, true, position, rotation);

    /// <summary>Every live component of type T in the loaded scenes (active ones only unless asked).</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : Component
        => SceneManager.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : Component
        => SceneManager.FindAll<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> (emptied first), for callers that look often and keep a list.</summary>
    public static void FindObjectsByType<T>(List<T> results, bool includeInactive = false) where T : Component
        => SceneManager.FindAll(results, includeInactive);
}
