namespace Engine;

/// <summary>
/// A designer-made data object (events, variables, sets, settings). Assets are plain objects made once
/// and looked up by name; <see cref="OnEnable"/> runs each time the asset is (re)loaded, which is where
/// a variable returns to its default.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Called when the asset is created or loaded again.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called when the asset is unloaded (host reset or explicit unload).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Makes a new asset and runs its load hook, as loading it from disk would.</summary>
    public static T Create<T>(string name = "") where T : DataAsset, new()
    {
        var a = new T { name = name.Length > 0 ? name : typeof(T).Name };
        a.OnEnable();
        return a;
    }

    /// <summary>Runs the load hook again: variables forget runtime values, as after a fresh load.</summary>
    public void Reload()
    {
        OnDisable();
        OnEnable();
    }
}
