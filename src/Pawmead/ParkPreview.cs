using Engine;

namespace Pawmead;

/// <summary>
/// The park menus for --screen: the map starts without its title intro, for a returning player some way in, and once
/// the parks have loaded the screen opens the way the game opens it. The purchase question asks for the selected park
/// (choose a locked one with --park) with its price in bones held; the upgrade screen comes with the map's upgrade view
/// and shows the reward of the step's level: "dog" (level 0), "bonus" (1), the costume by default (2), "hat" (5),
/// "locked" (5, below the player level it needs), "full" (8).
/// </summary>
internal static class ParkPreview
{
    public static void Open(Type screen, string step)
    {
        if (!WhenMapReady.Run(() => OpenWhenReady(screen)))
        {
            EngineLog.Error($"--screen {screen.Name}: the park menus need the overworld (--scene Overworld).");
            return;
        }
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_COINS, 1500);
        saver.SetInt(Saver.TOTAL_BONES, 12);
        int playerLevel = step is "hat" or "full" ? 8 : 3;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(playerLevel));
        if (screen != typeof(Screen.ParkUpgradeScreen)) return;
        var park = (WorldType)saver.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        if (World.Stash.DoesContain(park) || park == WorldType.Pawmead) World.Stash.SetWorldLevel(park, UpgradeLevel(step));
    }

    private static int UpgradeLevel(string step) => step switch
    {
        "dog" => 0,
        "bonus" => 1,
        "hat" or "locked" => 5,
        "full" => 8,
        _ => 2,
    };

    /// <summary>The upgrade view opens the upgrade screen, as the front's button does; the price tag opens the question.</summary>
    private static void OpenWhenReady(Type screen)
    {
        var map = World.Overworld.Instance!;
        if (screen == typeof(Screen.ParkUpgradeScreen))
        {
            map.OpenParkUpgradeView();
            return;
        }
        var price = EngineObject.FindFirstObjectByType<ParkCostButton>() ?? new SceneObject("Price tag").AddComponent<ParkCostButton>();
        price.OpenUnlockScreen();
        EngineLog.Info($"Showing the purchase of {map.currentWorld!.worldType}.");
    }
}
