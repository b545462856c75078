using Engine;

namespace Pawmead;

/// <summary>
/// Holds a screen preview back until the overworld is the player's: the title tapped away, the intro flown and the
/// park's loading screen gone, so the screen opens over the map as it does from the front panel.
/// </summary>
internal sealed class MapReadyWait : Component
{
    private Action? _then;

    public static void Then(Action then)
    {
        var o = new SceneObject("MapReadyWait");
        o.AddComponent<MapReadyWait>()._then = then;
    }

    public static bool IsReady(World.Overworld map) => !map.intro && !map.inIntro
        && !Screen.Display.Contains<Screen.TapToStartScreen>() && !Screen.Display.Contains<Screen.LoadingGameScreen>();

    protected override void Update()
    {
        var map = FindFirstObjectByType<World.Overworld>();
        if (map != null && !IsReady(map)) return;
        var then = _then;
        _then = null;
        Destroy(sceneObject);
        then?.Invoke();
    }
}
