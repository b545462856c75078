using Engine;

/// <summary>
/// Scene changes that the platform services ask for: on from the consent scene, and back to the splash after a
/// cloud restore. A scene that is not in this build is logged instead of failing the caller's flow.
/// </summary>
internal static class ServiceScenes
{
    /// <summary>Tests watch the requested scenes here instead of loading them.</summary>
    internal static Action<string>? LoadOverride;

    static ServiceScenes() => EngineHost.RegisterReset(() => LoadOverride = null);

    public static void Load(string sceneName, string area)
    {
        if (LoadOverride != null)
        {
            LoadOverride(sceneName);
            return;
        }
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error($"{area}: the scene \"{sceneName}\" is not in this build; staying where we are");
            return;
        }
        SceneManager.LoadScene(sceneName);
    }
}
