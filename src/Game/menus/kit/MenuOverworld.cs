/// <summary>
/// What the full-screen menus ask of the overworld map around them: while a menu covers the map, the parks out of view
/// are let go, and they come back (with their animation) before the menu fades away; the roaming dogs are refreshed
/// after the player changed dogs. The map does not load parks one by one yet, so for now the parks stay as they are
/// and the steps go straight on.
/// </summary>
internal static class MenuOverworld
{
    /// <summary>No park loads on its own yet, so a menu never waits for one.</summary>
    public static bool IsAnyWorldLoading() => false;

    public static void UnloadOtherWorlds()
    {
    }

    /// <summary>Brings the parks back, then carries on; without a map it carries on at once.</summary>
    public static void LoadVisibleWorldsWithAnimations(Action then) => then();

    /// <summary>The roaming dogs pick up the player's new dog or outfit.</summary>
    public static void MarkRoamingDogsModified()
    {
    }

    public static void ReloadRoamingDogs()
    {
    }
}
