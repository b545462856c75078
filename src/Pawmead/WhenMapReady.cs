using Engine;

namespace Pawmead;

/// <summary>
/// For --screen over the overworld: the map starts without its title intro, and the action runs once the map has
/// welcomed the player back and its parks have loaded, the moment a player could first open a menu.
/// </summary>
internal sealed class WhenMapReady : Component
{
    private Action? _then;

    /// <summary>False when the scene has no map.</summary>
    public static bool Run(Action then)
    {
        var map = World.Overworld.Instance;
        if (map == null) return false;
        map.intro = false;
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        new SceneObject("When the map is ready").AddComponent<WhenMapReady>()._then = then;
        return true;
    }

    protected override void Update()
    {
        var map = World.Overworld.Instance;
        if (_then == null || map == null || map.inIntro || map.currentWorld == null || map.IsAnyWorldLoading()
            || Screen.Display.Contains<Screen.LoadingGameScreen>()) return;
        var then = _then;
        _then = null;
        then();
        Destroy(sceneObject);
    }
}
