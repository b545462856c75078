/*
 * Plays the park unlock, park upgrade and hat walkthroughs from end to end, along with the cases
 * where they are left, time out or cannot finish. A test first writes progress flags, purse and
 * hats, then calls Visit, which adds the manager that chooses a sequence from that state, so the
 * setup has to come before the visit. Taps go to the button copies on the tutorial overlay, and
 * time is stepped until the next screen appears. Outcomes are read from the manager's current
 * sequence, the saved flags and the map's controls lock, which must be free again once a
 * walkthrough has ended with no successor.
 */
using Engine;
using Screen;
using Screen.OverworldTutorials;
using Screen.Utility;
using Tutorial.Game;

namespace Game.Tests.Menus.Tutorials.Overworld;

/// <summary>The overworld walkthroughs run through the real front, park and shop screens, and the ways out of each.</summary>
[Collection("Engine")]
public sealed class OverworldTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so this initializer gives each one
    /// its own game, map and driver.
    /// </summary>
    private readonly OverworldTutorialScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private HeadlessGame Game => _scene.Game;

    /// <summary>
    /// Looked up in the upgrade table as the reward of Pawmead's level 6, so the tests follow the
    /// data instead of a fixed hat id. It needs the game data, hence the scene, to exist first.
    /// </summary>
    private static string HatOfPawmead => DataLibrary.GetWorldUpgradeWithID(WorldType.Pawmead, 6)!.rewardValue;

    private static void OwnHat() => Cosmetics.Stash.AddHat(DataLibrary.GetHatWithID(HatOfPawmead)!, true);

    [Fact]
    public void A_visit_before_the_dog_is_named_grants_nothing_and_runs_no_walkthrough()
    {
        Saver.Instance.SetBool(Saver.NAMED_DOG, false);
        OverworldTutorialScene.Player(level: 1, coins: 0, bones: 0);
        var manager = _scene.Visit();

        // Visit still returns the reference after the manager has removed itself. The engine's ==
        // reports a destroyed object as null, which Assert.Null on the bare reference would not.
        Assert.True(manager == null);
        Assert.Equal((0, 0), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.False(Display.Contains<GenericTutorialScreen>());
        Assert.False(_scene.Map.controlsLock.IsLocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_is_paid_once_and_a_player_who_owns_a_hat_skips_every_walkthrough(bool ownsHat)
    {
        if (ownsHat) OwnHat();
        OverworldTutorialScene.Player(level: 1, coins: 5, bones: 1);
        var manager = _scene.Visit();
        // Repeats the award the visit has already made. The totals below contain the gift once, so
        // 5 coins become 5 plus one award, not two.
        OverworldTutorialManager.AwardTutorialResources();

        Assert.Equal(5 + OverworldTutorialManager.TutorialAwardCoins, ResourceStash.GetCoins());
        Assert.Equal(1 + OverworldTutorialManager.TutorialAwardBones, ResourceStash.GetBones());
        var flags = new[] { Saver.PARK_UNLOCK_TUTORIAL, Saver.PARK_UPGRADE_TUTORIAL, Saver.HAT_EQUIP_TUTORIAL, Saver.DAILY_REWARD_TUTORIAL };
        // Owning a hat on this first visit marks all four tutorials as done, the daily reward one
        // included; without a hat none of them is set.
        Assert.All(flags, key => Assert.Equal(ownsHat, Saver.Instance.GetBool(key, false)));
        Assert.Equal(!ownsHat, Display.Contains<GenericTutorialScreen>());
        Assert.Equal(ownsHat, manager == null);
    }

    [Fact]
    public void The_unlock_button_pays_the_gifts_bones_back_lands_the_park_and_hands_on_to_the_upgrade_walkthrough()
    {
        OverworldTutorialScene.Player(level: 1, coins: 0, bones: 0);
        var manager = _scene.Visit();
        Assert.IsType<ParkUnlockTutorialSequence>(manager.seq);
        Assert.True(_scene.Map.controlsLock.IsLocked);
        // Read after the visit, when the gift has been paid in. Unlocking then spends exactly the
        // gift's bones.
        int bones = ResourceStash.GetBones();

        OverworldTutorialScene.Copy<JuicyButton>().Tap();
        Game.Step();

        Assert.Equal(bones - OverworldTutorialManager.TutorialAwardBones, ResourceStash.GetBones());
        Assert.True(OverworldTutorialManager.HasFinishedParkUnlockTutorial);
        Assert.IsType<ParkUpgradeTutorialSequence>(manager.seq);
        // The lock counts its holders. A count of 1 shows that the finished walkthrough let go and
        // the next took hold, with no leftover hold to keep the map frozen later.
        Assert.Equal(1, _scene.Map.controlsLock.Count);
    }

    [Fact]
    public void The_upgrade_walkthrough_buys_the_first_level_and_the_hat_walkthrough_then_points_back_to_the_map()
    {
        // With the reward flag set no gift is paid, so the purse stays at the 1000 coins given
        // here, and the unlock flag makes the upgrade walkthrough the next one.
        OverworldTutorialScene.Done(Saver.OVERWORLD_TUTORIAL_REWARD, Saver.PARK_UNLOCK_TUTORIAL);
        OverworldTutorialScene.Player(level: 10, coins: 1000, bones: 0);
        var manager = _scene.Visit();
        // Copy takes the last matching button on the overlay and throws if there is none, so the
        // wait must outlast the step's lead-in.
        Game.StepSeconds(5.5f);

        OverworldTutorialScene.Copy<ParkWorldViewButton>().Tap();
        // Both conditions are needed: the next copy sits on the tutorial overlay, which has to be
        // up again over the newly opened upgrade screen.
        Game.StepUntil(() => Display.Get<ParkUpgradeScreen>() != null && Display.Contains<GenericTutorialScreen>(), "the upgrade screen", 10);
        Game.StepSeconds(0.5f);
        OverworldTutorialScene.Copy<JuicyButton>().Tap();
        Game.StepUntil(() => Display.Get<ConfirmPurchaseScreen>() != null, "the purchase pop-up", 5);
        Game.StepSeconds(0.5f);
        var popup = Display.Get<ConfirmPurchaseScreen>()!;
        // During the walkthrough the player can accept but not back out of the purchase.
        Assert.False(popup.cancelButton!.interactable);
        popup.acceptButton!.Tap();
        Game.StepUntil(() => OverworldTutorialManager.HasFinishedParkUpgradeTutorial, "the upgrade walkthrough done", 5);
        Game.StepSeconds(0.5f);

        Assert.Equal(1, _scene.Map.currentWorld!.UpgradeLevel);
        Assert.IsType<HatEquipTutorialSequence>(manager.seq);
        var overlay = Display.Get<GenericTutorialScreen>()!;
        // Compared with the translated word for that id, so rewording the text does not break the
        // test.
        Assert.Equal(Localization.Translator.GetWord(Localization.WordIds.MetaTutorials.UpgradesWorldView), overlay.text!.text!.text);
    }

    [Fact]
    public void The_hat_walkthrough_opens_the_shop_and_the_hats_tab_and_puts_the_hat_on()
    {
        OverworldTutorialScene.Done(Saver.OVERWORLD_TUTORIAL_REWARD, Saver.PARK_UNLOCK_TUTORIAL, Saver.PARK_UPGRADE_TUTORIAL);
        // Because the reward flag is already set, owning a hat does not skip the walkthroughs
        // here, as it does on a first visit; it supplies the hat to put on.
        OwnHat();
        var manager = _scene.Visit();
        Assert.IsType<HatEquipTutorialSequence>(manager.seq);
        Game.StepSeconds(5.5f);

        OverworldTutorialScene.Copy<ShopViewButton>().Tap();
        Game.StepUntil(() => Display.Get<ShopScreen>() != null, "the shop", 5);
        Game.StepSeconds(0.5f);
        OverworldTutorialScene.Copy<HatTabButton>().Tap();
        // The null-conditional call lets the wait continue through frames in which no overlay
        // exists. It ends once the overlay carries a copy of the equip button.
        Game.StepUntil(() => Display.Get<GenericTutorialScreen>()?.GetComponentInChildren<EquipButton>() != null, "the equip copy", 5);
        Game.StepSeconds(0.5f);
        OverworldTutorialScene.Copy<EquipButton>().Tap();
        Game.StepSeconds(0.5f);

        Assert.True(OverworldTutorialManager.HasFinishedHatEquipTutorial);
        Assert.Equal(HatOfPawmead, DataLibrary.GetEquippedDogsHat(ShopScreen.CurrentDog()));
        Assert.False(_scene.Map.controlsLock.IsLocked);
    }

    /// <summary>
    /// Each row sets the flags of the walkthroughs that come earlier, so the manager lands on the
    /// named one: with unlock and upgrade both set, it picks the hat walkthrough.
    /// </summary>
    public static TheoryData<string, string[]> Walkthroughs => new()
    {
        // the walkthrough left, and the flags already set
        { nameof(ParkUnlockTutorialSequence), [] },
        { nameof(ParkUpgradeTutorialSequence), [Saver.PARK_UNLOCK_TUTORIAL] },
        { nameof(HatEquipTutorialSequence), [Saver.PARK_UNLOCK_TUTORIAL, Saver.PARK_UPGRADE_TUTORIAL] },
    };

    [Theory]
    [MemberData(nameof(Walkthroughs))]
    public void Escape_leaves_a_walkthrough_with_the_map_free_and_the_next_visit_starts_it_again(string walkthrough, string[] done)
    {
        OverworldTutorialScene.Done([Saver.OVERWORLD_TUTORIAL_REWARD, .. done]);
        OverworldTutorialScene.Player(level: 10, coins: 1000, bones: 5);
        // The hat row needs something to wear, since that walkthrough bows out for a player
        // without a hat.
        OwnHat();
        var manager = _scene.Visit();
        Assert.Equal(walkthrough, manager.seq!.GetType().Name);

        _scene.Keys.PressKey(KeyCode.Escape);
        Game.StepSeconds(2f);

        Assert.Null(manager.seq);
        Assert.False(_scene.Map.controlsLock.IsLocked);
        Assert.False(Display.Contains<GenericTutorialScreen>());
        // Leaving is not finishing: the flag stays unset, which is what lets the next visit offer
        // the same walkthrough.
        Assert.False(OverworldTutorialManager.AllTutorialsDone);

        // The old walkthrough object is destroyed and a frame is run before the second visit adds
        // a new one. That visit skips opening the front screen again.
        EngineObject.Destroy(manager.sceneObject);
        Game.Step();
        var again = _scene.Visit(withFront: false);
        Assert.Equal(walkthrough, again.seq!.GetType().Name);
        Assert.True(_scene.Map.controlsLock.IsLocked);
    }

    [Fact]
    public void A_step_whose_button_is_never_pressed_gives_up_and_frees_the_map()
    {
        OverworldTutorialScene.Done(Saver.OVERWORLD_TUTORIAL_REWARD, Saver.PARK_UNLOCK_TUTORIAL);
        OverworldTutorialScene.Player(level: 10, coins: 1000, bones: 0);
        var manager = _scene.Visit();
        Game.StepSeconds(5.5f);
        // Confirms that the walkthrough is still waiting at this point, so its end after the next
        // wait can be put down to the step timeout.
        Assert.True(_scene.Map.controlsLock.IsLocked);
        Assert.NotNull(manager.seq);

        Game.StepSeconds(OverworldTutorialSequence.DefaultStepTimeout + 1f);

        Assert.Null(manager.seq);
        Assert.False(_scene.Map.controlsLock.IsLocked);
        Assert.False(OverworldTutorialManager.HasFinishedParkUpgradeTutorial);
    }

    /// <summary>
    /// Each row breaks one requirement and meets the others: 10 coins are too few, level 1 is below
    /// the raised gate, or there is no hat.
    /// </summary>
    public static TheoryData<string, int, int, bool> CannotFinish => new()
    {
        // case, player level, coins, owns a hat
        { "short of coins", 10, 10, true },
        { "level-gated row", 1, 1000, true },
        { "no hat to wear", 10, 1000, false },
    };

    [Theory]
    [MemberData(nameof(CannotFinish))]
    public void A_walkthrough_that_cannot_finish_bows_out_without_marking_itself_done(string kind, int level, int coins, bool ownsHat)
    {
        bool hat = kind == "no hat to wear";
        OverworldTutorialScene.Done(hat
            ? [Saver.OVERWORLD_TUTORIAL_REWARD, Saver.PARK_UNLOCK_TUTORIAL, Saver.PARK_UPGRADE_TUTORIAL]
            : [Saver.OVERWORLD_TUTORIAL_REWARD, Saver.PARK_UNLOCK_TUTORIAL]);
        if (kind == "level-gated row")
        {
            var row = DataLibrary.GetWorldUpgradeWithID(WorldType.Pawmead, 1)!;
            // Swaps the level 1 upgrade for a copy that differs in its required player level, 20.
            // The level 1 player has 1000 coins, so the level is what stops the purchase. The swap
            // must precede Visit, which reads the table through the walkthrough.
            DataLibrary.worldUpgrades[DataLibrary.worldUpgrades.IndexOf(row)] = new Data.WorldUpgrade
            {
                world = row.world, level = row.level, coinCost = row.coinCost, playerLevel = 20, rewardType = row.rewardType, rewardValue = row.rewardValue,
            };
        }
        if (ownsHat) OwnHat();
        OverworldTutorialScene.Player(level, coins, bones: 0);
        var manager = _scene.Visit();
        Game.StepSeconds(1f);

        Assert.Null(manager.seq);
        Assert.False(_scene.Map.controlsLock.IsLocked);
        Assert.False(Display.Contains<GenericTutorialScreen>());
        // Checks the flag of the walkthrough under test; the flags of the earlier ones were set on
        // purpose.
        Assert.False(Saver.Instance.GetBool(hat ? Saver.HAT_EQUIP_TUTORIAL : Saver.PARK_UPGRADE_TUTORIAL, false));
        Assert.Equal(coins, ResourceStash.GetCoins());
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 4.5f)]
    public void The_locked_item_hint_goes_when_pressed_or_four_seconds_after_it_opened(bool press, float goneBy)
    {
        var hint = Display.Add<ShopItemUnlockTutorialScreen>(-1);
        hint.Init("Earn it in the daily rewards");
        Game.StepSeconds(0.4f);
        if (press) _scene.Keys.Click(hint.disableButton!);
        else
        {
            // Unpressed, the hint must still be up at 3.4 seconds (0.4 + 3) and be gone by 7.9.
            // Pressed at 0.4, it must be gone by 0.9.
            Game.StepSeconds(3f);
            Assert.True(Display.Contains<ShopItemUnlockTutorialScreen>());
        }

        Game.StepSeconds(goneBy);
        Assert.False(Display.Contains<ShopItemUnlockTutorialScreen>());
    }
}
