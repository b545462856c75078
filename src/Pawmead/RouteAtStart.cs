using Engine;

namespace Pawmead;

/// <summary>Takes a route once, as soon as the first overworld has loaded (--route): the way its button would.</summary>
internal static class RouteAtStart
{
    public static void GoWhenOverworldLoads(Router.Route route)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != Router.OverworldScene) return;
            SceneManager.sceneLoaded -= OnLoaded;
            EngineLog.Info($"--route: taking the {route} route.");
            Router.Go(route);
        }
        SceneManager.sceneLoaded += OnLoaded;
    }
}
