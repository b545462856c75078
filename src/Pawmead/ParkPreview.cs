using Engine;

namespace Pawmead;

/// <summary>
/// The park menus for --screen: the map starts without its title intro, for a returning player some way in, and once
/// the parks have loaded the screen opens the way the game opens it. The purchase question asks for the selected park
/// (choose a locked one with --park) with its price in bones held; the upgrade screen comes with the map's upgrade view
/// and shows the reward of the step's level: "dog" (level 0), "bonus" (1), the costume by default (2), "hat" (5),
/// "locked" (5, below the player level it needs), "full" (8).
/// </summary>
internal sealed class ParkPreview : Component
{
    private Type? _screen;

    public static void Open(Type screen, string step)
    {
        var map = World.Overworld.Instance;
        if (map == null)
        {
            EngineLog.Error($"--screen {screen.Name}: the park menus need the overworld (--scene Overworld).");
            return;
        }
        map.intro = false;
        var saver = Saver.Instance;
        saver.SetBool(Saver.NAMED_DOG, true);
        saver.SetInt(Saver.TOTAL_COINS, 1500);
        saver.SetInt(Saver.TOTAL_BONES, 12);
        int playerLevel = step is "hat" or "full" ? 8 : 3;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(playerLevel));
        if (screen == typeof(Screen.ParkUpgradeScreen))
        {
            var park = (WorldType)saver.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
            if (World.Stash.DoesContain(park) || park == WorldType.Pawmead) World.Stash.SetWorldLevel(park, UpgradeLevel(step));
            World.Overworld.UpgradeViewOnLoad = true;
            return;
        }
        new SceneObject("Park preview").AddComponent<ParkPreview>()._screen = screen;
    }

    private static int UpgradeLevel(string step) => step switch
    {
        "dog" => 0,
        "bonus" => 1,
        "hat" or "locked" => 5,
        "full" => 8,
        _ => 2,
    };

    protected override void Update()
    {
        var map = World.Overworld.Instance;
        if (_screen == null || map == null || map.currentWorld == null || map.IsAnyWorldLoading() || Screen.Display.Contains<Screen.LoadingGameScreen>()) return;
        _screen = null;
        var price = EngineObject.FindFirstObjectByType<ParkCostButton>() ?? new SceneObject("Price tag").AddComponent<ParkCostButton>();
        price.OpenUnlockScreen();
        EngineLog.Info($"Showing the purchase of {map.currentWorld.worldType}.");
        Destroy(sceneObject);
    }
}
