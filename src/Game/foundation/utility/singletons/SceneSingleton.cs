using Engine;

/// <summary>
/// The first active component of type T in the loaded scenes, looked up on first use and kept while it
/// lives. Never creates a component: with none in the scene, Instance logs and is none.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : Component
{
    private static T? _instance;

    static SceneSingleton() => EngineHost.RegisterReset(() => _instance = null);

    public static T? Instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = FindFirstObjectByType<T>();
            if (_instance == null)
                Log.Out($"An instance of {typeof(T).FullName} is needed in the scene, but there is none.");
            return _instance;
        }
    }

    /// <summary>Runs the same look-up, so asking about a missing component logs the same line.</summary>
    public static bool Exists => Instance != null;
}
