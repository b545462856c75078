using Engine;

/// <summary>A plain object created on first use and kept for the process (a fresh game gets a new one).</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? _instance;

    static Singleton() => EngineHost.RegisterReset(() => _instance = null);

    public static T Instance => _instance ??= new T();

    public static bool Exists => _instance != null;
}
