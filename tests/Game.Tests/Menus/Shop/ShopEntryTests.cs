/*
 * Exercises the ways into the shop and back out of it, driving real screens in a headless game.
 * The constructor builds the game first, then both booths and a level 3 player with one dog,
 * because the stash, saver and display that the tests use are reached through static state. Tests
 * then open the shop by its button, by a message card or directly, step frames, and read the
 * result from Display, Cosmetics.Stash or the booths. Dispose ends the game after each case.
 */
using Engine;
using Screen;

namespace Game.Tests.Menus.Shop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because Saver.Instance, Display and the stashes are shared statics.
/// </summary>
[Collection("Engine")]
public sealed class ShopEntryTests : IDisposable
{
    private readonly HeadlessGame _game;

    public ShopEntryTests()
    {
        _game = MenuScenes.NewGame(out _);
        ShopScene.Booths();
        ShopScene.Player(level: 3, coins: 0, "pawmead_dog_01");
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, WorldType.Pawmead)]
    [InlineData(WorldType.Robo, WorldType.Pawmead)]
    [InlineData(WorldType.Dino, WorldType.Dino)]
    [InlineData(WorldType.None, WorldType.Pawmead)]
    public void The_shop_button_opens_the_chosen_park_unless_it_is_locked(WorldType? selected, WorldType shown)
    {
        // Dino is the second park the player may enter, at level 0. Robo stays locked, so a saved
        // choice of Robo falls back to Pawmead while Dino is honoured.
        World.Stash.DoesContain(WorldType.Dino);
        World.Stash.SetWorldLevel(WorldType.Dino, 0);
        // The null row writes nothing, which covers a save that has no chosen park, as distinct
        // from the row that stores None.
        if (selected is WorldType park) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)park);
        var button = ScreenKit.Centered("Shop", Display.Root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100f, 100f))
            .sceneObject.AddComponent<ShopViewButton>();
        _game.Step();
        button.Tap();
        _game.Step();

        Assert.Equal(shown, Display.Get<ShopScreen>()!.currentWorld);
    }

    [Fact]
    public void The_new_item_card_opens_the_shop_on_the_starter_park()
    {
        Cosmetics.Stash.NewHatUnlocked("robo_hat_01");
        new SceneObject("Card").AddComponent<global::Messages.NewShopItemMessage>().ClickAction();
        Assert.Equal(WorldType.Pawmead, Display.Get<ShopScreen>()!.currentWorld);
    }

    [Fact]
    public void Escape_closes_the_shop_which_writes_the_save_and_hands_back_the_booths()
    {
        bool closed = false;
        // Opened by hand because OpenShop passes a null callback, and this test has to see the
        // close reported.
        var shop = Display.Add<ShopScreen>(-1);
        shop.Init(() => closed = true, WorldType.Pawmead);
        _game.StepSeconds(0.3f);
        Assert.True(PreviewBooth.Instance!.HasRenderObject());

        new UiTestDriver(_game.Host, MenuScenes.Frame).PressKey(KeyCode.Escape);
        _game.StepSeconds(0.5f);

        Assert.True(closed);
        Assert.False(Display.Contains<ShopScreen>());
        Assert.True(File.Exists(_game.SavePath));
        Assert.False(PreviewBooth.Instance.HasRenderObject());
        Assert.Null(PhotoBooth.Instance!.liveObject);
        Assert.Empty(PhotoBooth.Instance.usedTextures);
    }

    [Fact]
    public void Showing_an_owned_hat_opens_its_park_and_tab_and_clears_its_mark()
    {
        Cosmetics.Stash.AddHat(DataLibrary.GetHatWithID("robo_hat_01")!, true);
        // The shop starts on Pawmead while the owned hat belongs to Robo, so both the tab and the
        // park have to change for the assertion to hold.
        var shop = _game.OpenShop(WorldType.Pawmead);
        shop.SelectOwned(false, false, true);
        _game.StepSeconds(1f);

        Assert.Equal((ShopScreen.Tab.Hats, WorldType.Robo), (shop.CurrentTab, shop.currentWorld));
        Assert.Equal("robo_hat_01", shop.currentlySelected!.ID);
        Assert.Empty(Cosmetics.Stash.data.newHats);
    }

    [Fact]
    public void Dragging_the_big_dog_turns_it_and_an_equip_keeps_the_turn()
    {
        Cosmetics.Stash.AddDog(DataLibrary.GetDogWithID("pawmead_dog_03")!, false);
        var shop = _game.OpenShop(WorldType.Pawmead);
        var booth = PreviewBooth.Instance!;
        var centre = UiTestDriver.CenterOf(shop.render!);
        new UiTestDriver(_game.Host, MenuScenes.Frame).Drag(centre, centre + new System.Numerics.Vector2(200f, 0f));
        float turned = booth.pitchYaw.yaw;
        Assert.True(MathF.Abs(turned) > 45f);

        _game.Select(shop, "pawmead_dog_03");
        shop.Buttons["equip"].Tap();
        // Exact equality is meant: equipping swaps the dog in the booth but must leave the yaw
        // from the drag untouched.
        Assert.Equal(turned, booth.pitchYaw.yaw);
        Assert.Same(shop.render!.model, booth.renderObject);
    }
}
