using Engine;

/// <summary>
/// What the full-screen menus ask of the overworld map around them: while a menu covers the map, the parks out of view
/// are let go, and they come back (with their animation) before the menu fades away; the roaming dogs are refreshed
/// after the player changed dogs. Without a map (a menu opened on its own) every step goes straight on.
/// </summary>
internal static class MenuOverworld
{
    private static World.Overworld? Map => EngineObject.FindFirstObjectByType<World.Overworld>();

    /// <summary>While a park's model is on its way the menus open nothing, so the map never loads a park twice.</summary>
    public static bool IsAnyWorldLoading() => Map is { } map && map.IsAnyWorldLoading();

    /// <summary>The map's current slot, or none (no map, or a map without parks).</summary>
    public static World.WorldSlot? CurrentSlot() => Map.Ref()?.currentWorld.Ref();

    /// <summary>The park the map shows; without a map, the park the player last chose.</summary>
    public static WorldType CurrentPark() => CurrentSlot()?.worldType
        ?? (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);

    public static void UnloadOtherWorlds() => Map.Ref()?.UnloadOtherWorlds();

    /// <summary>Brings the parks back, then carries on once the current park is there; without a map it carries on at once.</summary>
    public static void LoadVisibleWorldsWithAnimations(Action then)
    {
        var map = Map;
        if (map != null) map.LoadVisibleWorldsWithAnimations(then);
        else then();
    }

    /// <summary>The roaming dogs pick up the player's new dog or outfit.</summary>
    public static void MarkRoamingDogsModified() => World.DogsRoaming.modified = true;

    public static void ReloadRoamingDogs() => World.DogsRoaming.Instance.Ref()?.Load(true);
}
