namespace Screen;

/// <summary>
/// Where the park menus hand the overworld back: a front screen, unless one is already there. The one place that
/// knows which front the map has.
/// </summary>
internal static class ParkFront
{
    public static void Open() => FrontScreen.OpenOnce();

    /// <summary>The park menus replace every screen, the front included, so there is nothing left to hide.</summary>
    public static void Hide() { }
}
