using Engine;

namespace Screen.Utility;

/// <summary>
/// Holds the overworld's controls while its screen lives: the map does not move under an open menu. Each lock counts
/// once, so two screens with one keep the controls locked until both are gone. Outside the overworld it does nothing.
/// </summary>
public class OverworldControlsLock : Component
{
    protected override void Awake()
    {
        var map = World.Overworld.Instance;
        if (map != null) map.controlsLock.Push();
    }

    protected override void OnDestroy()
    {
        var map = World.Overworld.Instance;
        if (map != null) map.controlsLock.Pop();
    }
}
