using Derud;
using Engine;
using Game.Tests.Meta.Overworld;
using Screen;

namespace Game.Tests.Menus.Parks;

/// <summary>
/// The park menus on a small map: Pawmead (owned) with Robo (not owned) beside it, the photo booth, and a player of a
/// given level and purse. Wallet shakes are counted.
/// </summary>
internal sealed class ParkScene : IDisposable
{
    public ParkScene()
    {
        Game = MenuScenes.NewGame(out var adverts);
        Adverts = adverts;
        Resources.Instantiate(PhotoBooth.TemplatePath);
        Map = Game.Map((3, 3, WorldType.Pawmead), (3, 4, WorldType.Robo));
        Game.Settle(Map);
        new SceneObject("Shakes").AddComponent<Probe>().Subscribe(Topics.PlayerStashShake, () => Shakes++);
    }

    public HeadlessGame Game { get; }
    public Foundation.Services.Adverts.FakeAdvertDisplay Adverts { get; }
    public World.Overworld Map { get; }
    public int Shakes { get; private set; }

    public World.WorldSlot Pawmead => Map.Slot(3, 3);
    public World.WorldSlot Robo => Map.Slot(3, 4);

    public static void Player(int level, int coins = 0, int bones = 0)
    {
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(level));
        saver.SetInt(Saver.TOTAL_COINS, coins);
        saver.SetInt(Saver.TOTAL_BONES, bones);
    }

    /// <summary>The upgrade screen over the current park, faded in and answering.</summary>
    public ParkUpgradeScreen OpenUpgrade()
    {
        var screen = Display.Add<ParkUpgradeScreen>();
        screen.Init(null);
        Game.StepSeconds(0.3f);
        return screen;
    }

    /// <summary>Presses buy and, when the purchase pop-up asks, accepts and lets it finish.</summary>
    public void Buy(ParkUpgradeScreen screen)
    {
        screen.BuyButton!.Tap();
        Game.Step();
        if (Display.Get<ConfirmPurchaseScreen>() is not { } popup) return;
        Game.StepSeconds(0.3f);
        popup.acceptButton!.Tap();
        Game.StepSeconds(1.5f);
    }

    /// <summary>Puts a row of the park in place of the sheet's row of that level, for this test only.</summary>
    public static void ReplaceRow(Data.WorldUpgrade row)
    {
        int i = DataLibrary.worldUpgrades.FindIndex(r => r.world == row.world && r.level == row.level);
        DataLibrary.worldUpgrades[i] = row;
    }

    public void Dispose() => Game.Dispose();

    private sealed class Probe : Component;
}
