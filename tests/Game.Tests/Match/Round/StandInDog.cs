using Engine;
using Net;

namespace Game.Tests.MatchRound;

/// <summary>
/// A plain dog for the round's tests while the game has no dog template of its own: the view, the dog,
/// its human and bot controls (both off) and a body, as the real template carries them.
/// </summary>
internal static class StandInDog
{
    public static void RegisterIfMissing()
    {
        if (Resources.Load<SceneObject>(NetworkPaths.Player) != null) return;
        Resources.RegisterTemplate(NetworkPaths.Player, () =>
        {
            var dog = new SceneObject("Player");
            dog.AddComponent<NetworkView>();
            var body = dog.AddComponent<BoxCollider>();
            var control = dog.AddComponent<PlayerControl>();
            control.boxCollider = body;
            dog.AddComponent<HumanControl>().enabled = false;
            dog.AddComponent<AIControl>().enabled = false;
            return dog;
        });
    }
}
