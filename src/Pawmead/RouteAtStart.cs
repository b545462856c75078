using Engine;

namespace Pawmead;

/// <summary>
/// Takes a route once, as soon as the first overworld has loaded (--route): the way its buttons would; with a room
/// name (--room), the way the lobby's play does.
/// </summary>
internal static class RouteAtStart
{
    public static void GoWhenOverworldLoads(Router.Route route, string? room = null)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != Router.OverworldScene) return;
            SceneManager.sceneLoaded -= OnLoaded;
            if (room == null)
            {
                EngineLog.Info($"--route: taking the {route} route.");
                Router.Go(route);
                return;
            }
            var name = Screen.CustomLobbyScreen.RoomNameOf(room);
            EngineLog.Info($"--route: taking the {route} route into the custom room '{name}'.");
            CustomLobbyBookmarks.LobbyBookmarks.AddToBookmarks(name);
            Screen.ModeSelectScreen.StartRound(route, name);
        }
        SceneManager.sceneLoaded += OnLoaded;
    }
}
