/*
 * Covers how the shop lists and moves through its items: parks, tabs, counters, the snapping strip
 * of cards, and the marks on new items. Each test starts with the booths and a level 3 player who
 * owns one Pawmead dog and no coins, adds what it needs to the stash, and then opens the shop. The
 * strip is moved by pointer, wheel, keys or direct steps, and whichever card it settles on becomes
 * the shop's selection. Opening comes last in the setup because locks, counters and new marks are
 * checked against what was owned by then.
 */
using System.Numerics;
using Engine;
using Screen;

namespace Game.Tests.Menus.Shop;

[Collection("Engine")]
public sealed class ShopCatalogueTests : IDisposable
{
    private readonly HeadlessGame _game;

    public ShopCatalogueTests()
    {
        _game = MenuScenes.NewGame(out _);
        ShopScene.Booths();
        ShopScene.Player(level: 3, coins: 0, "pawmead_dog_01");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Vegas and Pawmead are the two ends: left from Pawmead goes to Vegas and right from Vegas
    /// comes back. Robo follows Pawmead.
    /// </summary>
    [Theory]
    [InlineData(WorldType.Pawmead, "park_left", WorldType.Vegas)]
    [InlineData(WorldType.Vegas, "park_right", WorldType.Pawmead)]
    [InlineData(WorldType.Pawmead, "park_right", WorldType.Robo)]
    [InlineData(WorldType.Robo, "park_left", WorldType.Pawmead)]
    public void The_park_arrows_step_through_the_map_order_and_wrap_round(WorldType from, string arrow, WorldType to)
    {
        var shop = _game.OpenShop(from);
        shop.Buttons[arrow].Tap();
        _game.Step();

        Assert.Equal(to, shop.currentWorld);
        Assert.Equal(to.ToPrettyName(), shop.parkNameText!.text);
        // The expected cards come from the library, filtered by park and sorted by index, so the
        // test does not depend on how many dogs a park has.
        var parkDogs = DataLibrary.dogs.Where(d => d.world == to).OrderBy(d => d.index).Select(d => d.ID);
        Assert.Equal(parkDogs, shop.CardIds());
        Assert.Equal(shop.dogScrollItems[0], shop.currentlySelected);
    }

    [Fact]
    public void A_locked_park_shows_its_padlock_a_faint_icon_and_locked_cards_unless_owned()
    {
        // Owning one dog of a park that is still locked separates the two locks: its card is open
        // while the padlock and the faint icon stay.
        Cosmetics.Stash.AddDog(DataLibrary.GetDogWithID("robo_dog_02")!, false);
        var shop = _game.OpenShop(WorldType.Robo);

        Assert.True(shop.worldLock!.activeSelf);
        Assert.Equal(0.5f, shop.parkNameImage!.color.a);
        Assert.NotNull(shop.parkNameImage.sprite);
        Assert.Equal(["robo_dog_01", "robo_dog_03", "robo_dog_04"], shop.dogScrollItems.Where(c => c.isLocked).Select(c => c.ID));
        Assert.Equal([true, false, true, true], shop.dogScrollItems.Select(c => c.lockImage!.activeSelf));

        shop.Buttons["park_left"].Tap();
        _game.Step();
        Assert.False(shop.worldLock.activeSelf);
        Assert.Equal(1f, shop.parkNameImage.color.a);
    }

    [Fact]
    public void Each_tab_lists_the_parks_items_and_the_counters_count_the_whole_library()
    {
        // A Robo hat is counted while the shop shows Pawmead, which proves that the counters do
        // not go by park.
        Cosmetics.Stash.AddHat(DataLibrary.GetHatWithID("robo_hat_01")!, false);
        var shop = _game.OpenShop(WorldType.Pawmead);
        Assert.Equal(string.Format("1/{0}", DataLibrary.dogs.Count), shop.dogsUnlockedText!.text);
        Assert.Equal(string.Format("1/{0}", DataLibrary.hats.Count), shop.hatsUnlockedText!.text);
        Assert.Equal(string.Format("0/{0}", DataLibrary.costumes.Count), shop.costumesUnlockedText!.text);

        shop.Buttons["tab_hats"].Tap();
        _game.Step();
        Assert.Equal(ShopScreen.Tab.Hats, shop.CurrentTab);
        Assert.Equal(["pawmead_hat_01", "pawmead_hat_02", "pawmead_hat_03"], shop.CardIds());
        // Changing tabs empties the list of the tab left behind, so cards taken from it earlier
        // must not be used again.
        Assert.Empty(shop.dogScrollItems);
        Assert.True(shop.GetTab(ShopScreen.Tab.Hats)!.root!.activeSelf);
        Assert.False(shop.GetTab(ShopScreen.Tab.Dogs)!.root!.activeSelf);
        Assert.True(shop.GetTab(ShopScreen.Tab.Hats)!.outline!.enabled);
        Assert.False(shop.GetTab(ShopScreen.Tab.Dogs)!.outline!.enabled);
        // Only the selection is drawn live; every other card keeps the portrait it was given once.
        Assert.Same(shop.hatScrollItems[0].renderObject, PhotoBooth.Instance!.liveObject);
        Assert.All(shop.hatScrollItems, c => Assert.NotNull(c.renderTexture));
    }

    /// <summary>
    /// 160 pixels reach card 1 in 4 frames as well as in 30, while 290 reach card 2. The last two
    /// rows pull past the ends: rightwards from the first card stays at 0, and 1000 pixels stop at
    /// the last card, 3.
    /// </summary>
    public static TheoryData<float, int, int> Drags => new()
    {
        // window pixels dragged (negative: leftwards), over how many frames, the card that ends in the middle
        { -160f, 4, 1 },
        { -160f, 30, 1 },
        { -290f, 2, 2 },
        { -200f, 3, 1 },
        { 100f, 5, 0 },
        { -1000f, 6, 3 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_released_drag_glides_the_card_nearest_the_middle_into_it(float pixels, int frames, int centred)
    {
        var shop = _game.OpenShop(WorldType.Pawmead);
        var strip = shop.activeScroll!;
        var from = UiTestDriver.CenterOf(shop.dogScrollItems[0]);
        var mouse = new UiTestDriver(_game.Host, MenuScenes.Frame);
        mouse.Drag(from, from + new Vector2(pixels, 0f), frames);
        // Time for the glide to finish after the release; the checks below hold for a strip at
        // rest.
        _game.StepSeconds(1.5f);

        var card = shop.dogScrollItems[centred];
        Assert.Same(card, shop.currentlySelected);
        Assert.Same(card, shop.SnapTargetShopLootItem);
        // The selection alone could be right with the strip off centre, so the remaining distance
        // must also be within 1.
        Assert.InRange(strip.CalculateDelta(card.GetComponent<SnapElement>()!), -1f, 1f);
    }

    [Fact]
    public void The_wheel_and_the_arrow_keys_step_one_card_and_stop_at_the_ends()
    {
        var shop = _game.OpenShop(WorldType.Pawmead);
        var input = new UiTestDriver(_game.Host, MenuScenes.Frame);
        // The pointer is put over the first card so that the wheel turns above the strip.
        input.MoveTo(UiTestDriver.CenterOf(shop.dogScrollItems[0]));
        input.Scroll(new Vector2(0f, -1f));
        Assert.Same(shop.dogScrollItems[1], shop.currentlySelected);
        // The wheel has already reached card 1, so three presses ask for 2, 3 and 4. The third
        // finds no card and the strip stays on 3.
        input.PressKey(KeyCode.RightArrow);
        input.PressKey(KeyCode.RightArrow);
        input.PressKey(KeyCode.RightArrow);
        Assert.Same(shop.dogScrollItems[3], shop.currentlySelected);
        input.PressKey(KeyCode.LeftArrow);
        Assert.Same(shop.dogScrollItems[2], shop.currentlySelected);
    }

    [Fact]
    public void Each_change_of_card_plays_the_swipe_once_and_the_far_cards_fade()
    {
        // The swipes are counted from playing sources, so the sounds are loaded before the strip
        // can move.
        Audio.Stash.LoadAll();
        var shop = _game.OpenShop(WorldType.Pawmead);
        var strip = shop.activeScroll!;
        // Counts sources still playing, not plays so far. The later count of 2 therefore needs the
        // first swipe to be sounding still when the second starts.
        int Swipes() => Audio.Speaker.Sources.Count(s => s.Id == SnapScroll.SwipeSound && s.Raw.isPlaying);
        Assert.Equal(0, Swipes());

        strip.Step(1);
        _game.Step();
        Assert.Equal(1, Swipes());
        // A further step without a change of card must not start the swipe again.
        _game.Step();
        Assert.Equal(1, Swipes());
        strip.Step(1);
        _game.Step();
        Assert.Equal(2, Swipes());
        _game.StepSeconds(1.5f);

        Assert.Same(shop.dogScrollItems[2], shop.currentlySelected);
        var middle = shop.dogScrollItems[2].GetComponent<SnapElement>()!;
        var far = shop.dogScrollItems[0].GetComponent<SnapElement>()!;
        // The middle card is a park's reward, not yet the player's: locked cards show a quarter fainter.
        Assert.True(shop.dogScrollItems[2].isLocked);
        Assert.Equal(0.75f, middle.canvasGroup!.alpha, 2);
        Assert.True(far.canvasGroup!.alpha < middle.canvasGroup.alpha);
    }

    [Fact]
    public void A_jump_to_a_card_that_cannot_be_centred_gives_up_and_still_selects_it()
    {
        var shop = _game.OpenShop(WorldType.Pawmead);
        var strip = shop.activeScroll!;
        // A card outside the strip's content does not move with it: no jump brings it closer.
        var stray = shop.dogScrollItems[3];
        stray.transform.SetParent(shop.transform, false);
        // The strip is told to go to this card. One step must both select it and clear the target,
        // or the strip would go on trying to reach a card it cannot move.
        strip.overrideTarget = stray.GetComponent<SnapElement>();

        _game.Step();

        Assert.Same(stray, shop.currentlySelected);
        Assert.Null(strip.overrideTarget);
    }

    [Fact]
    public void Seeing_a_new_item_clears_its_mark_and_its_glow_goes_at_the_next_report()
    {
        Cosmetics.Stash.NewHatUnlocked("pawmead_hat_01");
        Cosmetics.Stash.NewHatUnlocked("pawmead_hat_03");
        var shop = _game.OpenShop(WorldType.Pawmead);
        shop.OnOpenHatTab();
        _game.Step();

        // The first card is seen before the glows are made, so only the other new hat glows.
        Assert.Equal(["pawmead_hat_03"], Cosmetics.Stash.data.newHats);
        Assert.Null(shop.hatScrollItems[0].glow);
        var glowing = shop.hatScrollItems[2];
        Assert.NotNull(glowing.glow);

        _game.Select(shop, "pawmead_hat_03");
        Assert.Empty(Cosmetics.Stash.data.newHats);
        // The saved mark goes as soon as the card is selected, but the glow stays while that card
        // remains selected.
        Assert.NotNull(glowing.glow);
        // Moving to another card is what removes the old glow. With no new items left, the new
        // button is hidden as well.
        _game.Select(shop, "pawmead_hat_02");
        Assert.Null(glowing.glow);
        Assert.False(shop.newButton!.sceneObject.activeSelf);
    }
}
