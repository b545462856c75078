/*
 * Works on ParkScene's two-park map with Robo, the park not owned, made the current one before
 * each test, because the price tag asks about the selected park. OpenPurchase opens the question,
 * the tests answer it, and then compare the bones, the stored park level and the lock. A stored
 * level of -1 means not owned, and 0 means owned with no upgrade yet. The last test goes without
 * the purchase screen: it puts an upgrade button together by hand and sets the levels directly.
 */
using Engine;
using Game.Tests.Meta.Overworld;
using Screen;
using Screen.Utility;

namespace Game.Tests.Menus.Parks;

/// <summary>Buying a park with bones from its price tag, and the upgrade button with its pips on the front.</summary>
[Collection("Engine")]
public sealed class ParkPurchaseTests : IDisposable
{
    private readonly ParkScene _scene = new();

    public ParkPurchaseTests()
    {
        _scene.Map.SetCurrentWorld(_scene.Robo);
        _scene.Game.Settle(_scene.Map);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>The price tag's tap, as the front shows it on a park not owned.</summary>
    private ParkPurchaseScreen OpenPurchase()
    {
        new SceneObject("Price tag").AddComponent<ParkCostButton>().OpenUnlockScreen();
        _scene.Game.Step();
        // If the screen did not open this hands back null despite the mark, and the test fails at
        // its first use of the screen.
        return Display.Get<ParkPurchaseScreen>()!;
    }

    [Fact]
    public void The_price_tag_replaces_every_screen_with_the_question_for_the_selected_park()
    {
        // The store is up first, so the check of the screen list proves that it was taken away and
        // not merely covered.
        Display.Add<IAPScreen>().Init(null);
        var screen = OpenPurchase();

        Assert.Equal([typeof(ParkPurchaseScreen)], Display.Screens.Keys);
        Assert.Equal("Unlock: " + WorldType.Robo.ToPrettyName(), screen.unlockText!.text);
        Assert.Equal("X" + _scene.Robo.Cost, screen.costText!.text);
        Assert.NotNull(PlayerStash.Get(screen.transform));
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_bones_and_the_park_comes_alive_at_level_0()
    {
        int price = _scene.Robo.Cost;
        // A price of 0 would let the test pass without a single bone being paid.
        Assert.True(price > 0);
        // Exactly the price is the edge of what is enough. Together with the test that is one bone
        // short, it fixes the comparison as "at least the price".
        ParkScene.Player(level: 3, bones: price);
        var screen = OpenPurchase();
        // Recording has to begin before the tap, or the purchase event would be missed.
        var analytics = _scene.Game.RecordAnalytics();

        screen.Buttons[ParkPurchaseScreen.YesButtonId].Tap();
        Assert.False(Display.Contains<ParkPurchaseScreen>());
        // The question closes with the tap itself, but the park's model arrives some frames later,
        // so the visuals cannot be checked straight away.
        _scene.Game.StepUntil(() => _scene.Robo.IsLoaded, "the park's model", 5);
        _scene.Game.Step();

        Assert.Equal(0, ResourceStash.GetBones());
        Assert.Equal(0, World.Stash.GetWorldLevel(WorldType.Robo));
        Assert.False(_scene.Robo.IsLocked);
        Assert.True(_scene.Robo.visuals!.level1!.activeSelf);
        Assert.Equal((int)WorldType.Robo, Saver.Instance.GetInt(Saver.SELECTED_WORLD, 0));
        Assert.Contains("Overworld:World:Purchased:Robo", analytics.Events);
    }

    [Fact]
    public void One_bone_short_the_wallet_shakes_the_store_opens_and_closing_it_leaves_the_question()
    {
        ParkScene.Player(level: 3, bones: _scene.Robo.Cost - 1);
        var screen = OpenPurchase();

        screen.Buttons[ParkPurchaseScreen.YesButtonId].Tap();
        // The store does not open within the tap, so the test steps until it is there.
        _scene.Game.StepUntil(() => Display.Contains<IAPScreen>(), "the bone store", 3);
        Assert.Equal(1, _scene.Shakes);
        Assert.Equal(-1, World.Stash.GetWorldLevel(WorldType.Robo));
        Assert.Equal(_scene.Robo.Cost - 1, ResourceStash.GetBones());

        _scene.Game.StepSeconds(0.3f);
        Display.Get<IAPScreen>()!.OnClose();
        _scene.Game.StepSeconds(0.5f);
        // The question does not come back from under the store: the player returns to a park that
        // is still locked.
        Assert.False(Display.Contains<ParkPurchaseScreen>());
        Assert.True(_scene.Robo.IsLocked);
    }

    [Fact]
    public void No_and_Escape_leave_the_park_as_it_was()
    {
        ParkScene.Player(level: 3, bones: 50);
        OpenPurchase().Buttons[ParkPurchaseScreen.NoButtonId].Tap();
        Assert.False(Display.Contains<ParkPurchaseScreen>());

        OpenPurchase();
        Input.Feed(new InputState().SetKey(KeyCode.Escape, true));
        _scene.Game.Step();
        // An empty state lets go of Escape, so the key is not still held down for whatever runs
        // next.
        Input.Feed(new InputState());
        Assert.False(Display.Contains<ParkPurchaseScreen>());
        Assert.Equal((50, -1), (ResourceStash.GetBones(), World.Stash.GetWorldLevel(WorldType.Robo)));
    }

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    public void The_upgrade_button_shows_a_pip_per_level_bought_after_the_purchase_and_answers_only_for_an_owned_park(int level, int pips, bool answers)
    {
        World.Stash.SetWorldLevel(WorldType.Robo, level);
        // Writing the level skips the purchase that would unlock the slot, so the lock is set by
        // hand to match: below 0 is locked.
        _scene.Robo.IsLocked = level < 0;
        var button = Screen.ScreenKit.Centered("Upgrade", Display.Root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100f, 100f))
            .sceneObject.AddComponent<ParkWorldViewButton>();
        button.targetGraphic = button.sceneObject.AddComponent<Image>();
        var progress = button.sceneObject.AddComponent<ParkUpgradeProgressUI>();
        // The progress display reaches its button, backing and pips through these fields, so they
        // have to be filled before UpdateIcon is called.
        progress.button = button;
        progress.backgroundImage = Screen.ScreenKit.Fill(Screen.ScreenKit.Stretched("Backing", button.transform), Color.white);
        // Eight pips cover the highest park level, 8. Level 3 switches on three of them, while
        // levels -1 and 0 both show none and differ only in whether the button answers.
        for (int i = 0; i < 8; i++) progress.images.Add(new SceneObject("Pip " + i));
        _scene.Game.Step();

        button.UpdateIcon();

        Assert.Equal(pips, progress.images.Count(p => p.activeSelf));
        Assert.Equal(answers, button.interactable);
        // The backing follows the button: fully opaque when it answers, otherwise as faint as the
        // button's disabled colour.
        Assert.Equal(answers ? 1f : button.colors.disabledColor.a, progress.backgroundImage.color.a);
        Assert.Same(IconAsset.SpriteOf(IconFinder.GetWorldUpgradeIcon(WorldType.Robo)), button.image!.sprite);
    }
}
