using Engine;

namespace Screen;

/// <summary>
/// Where the park menus hand the overworld back: the map's front panel, hidden while a park menu covers the map and
/// shown again when the menu goes. The one place that knows which front the map has.
/// </summary>
internal static class ParkFront
{
    private static OverworldFront? Panel => EngineObject.FindFirstObjectByType<OverworldFront>();

    public static void Open() => Panel.Ref()?.Show();

    public static void Hide() => Panel.Ref()?.Hide();
}
