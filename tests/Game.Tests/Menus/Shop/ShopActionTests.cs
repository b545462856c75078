/*
 * Tests what the shop does with the selected card: the action area's state, equipping and taking
 * off, buying with coins or an advert, and the buttons for new and locked items. The constructor
 * sets a common scene of a level 3 player with 1000 coins, two owned dogs and a 30 percent advert
 * discount, and individual tests change the Saver or the stash from there. A test then opens the
 * shop for a park, selects a card by id and taps a button. Outcomes are read from the Saver, the
 * stash, the open screens and messages on the bus.
 */
using Advertisements;
using Derud;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Screen;

namespace Game.Tests.Menus.Shop;

[Collection("Engine")]
public sealed class ShopActionTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;
    /// <summary>
    /// Raised by the bus subscription made in the constructor; it tells a refusal for lack of coins
    /// from a purchase.
    /// </summary>
    private int _shakes;

    public ShopActionTests()
    {
        _game = MenuScenes.NewGame(out _adverts);
        ShopScene.Booths();
        ShopScene.Player(level: 3, coins: 1000, "pawmead_dog_01", "pawmead_dog_03");
        // Costume and hat keys are made from the current dog's id, so the tests depend on which
        // dog is worn at the start.
        Saver.Instance.SetString(Saver.CURRENT_DOG, "pawmead_dog_01");
        ShopScene.Discount(0.3f);
        new SceneObject("Shakes").AddComponent<BusProbe>().Subscribe(Topics.PlayerStashShake, () => _shakes++);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The price is cost × (1 − discount) with the fraction cut off: 25 × 0.7 = 17.5 gives 17, and
    /// 3 × 0.5 = 1.5 gives 1. A cost of zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 25, 25)]
    [InlineData(0.3f, 25, 17)]
    [InlineData(0.25f, 200, 150)]
    [InlineData(0.5f, 3, 1)]
    [InlineData(0.3f, 0, 0)]
    public void The_advert_price_drops_the_fraction_of_a_coin(float discount, int cost, int discounted)
    {
        ShopScene.Discount(discount);
        Assert.Equal(discounted, ShopScreen.GetItemDiscountCost(cost));
    }

    /// <summary>
    /// The badge column says how a locked card explains itself: "level" for the level lock, a path
    /// with a slash for an icon looked up by IconFinder, and empty for a card that is not locked.
    /// </summary>
    [Theory]
    [InlineData(WorldType.Pawmead, "pawmead_dog_01", "equipped", "")]
    [InlineData(WorldType.Pawmead, "pawmead_dog_03", "equip", "")]
    [InlineData(WorldType.Pawmead, "pawmead_dog_02", "buy", "")]
    [InlineData(WorldType.Pawmead, "pawmead_dog_04", "locked", "level")]
    [InlineData(WorldType.Medieval, "medieval_dog_04", "locked", "Acquisition/Daily")]
    [InlineData(WorldType.Robo, "robo_dog_03", "locked", "WorldIcons/Robo")]
    public void The_action_area_shows_one_state_for_the_selected_card(WorldType park, string id, string shown, string badge)
    {
        var shop = _game.OpenShop(park);
        var card = _game.Select(shop, id);

        Assert.Equal(shown, shop.ActionShown());
        Assert.Equal(badge == "level", shop.lockedLevel!.activeSelf);
        Assert.Equal(badge.Contains('/'), shop.acquisitionIcon!.enabled);
        if (badge.Contains('/')) Assert.Same(IconAsset.SpriteOf(IconFinder.GetIcon(badge)), shop.acquisitionIcon.sprite);
        // Checked for each locked row, so the level label is filled in even where an icon gives
        // the reason.
        if (shown == "locked") Assert.Equal("Lvl " + card.unlockLevel, shop.unlockLevelText!.text);
        if (shown == "buy")
        {
            // The advert price is the coin price less the scene's 30 percent: 200 × 0.7 = 140.
            Assert.Equal("<sprite=0>200", shop.buyText!.text);
            Assert.Equal("<sprite=0>140", shop.videoText!.text);
        }
    }

    [Fact]
    public void Each_dog_keeps_its_own_costume_and_hat_and_taking_off_nothing_changes_nothing()
    {
        // The costume has to be owned before the shop opens, so that its card offers equip and not
        // buy.
        Cosmetics.Stash.AddCostume(DataLibrary.GetCostumeWithID("pawmead_costume_02")!, false);
        var shop = _game.OpenShop(WorldType.Pawmead);
        var played = new PlayedSounds();
        Assert.False(shop.unequipCostumeButton!.interactable);
        Assert.False(shop.unequipHatButton!.interactable);

        shop.OnOpenCostumeTab();
        _game.Select(shop, "pawmead_costume_02");
        shop.Buttons["equip"].Tap();
        // The key ends in the worn dog's id, which is how a costume stays with one dog when
        // another is chosen.
        Assert.Equal("pawmead_costume_02", Saver.Instance.GetString("CurrentCostume_pawmead_dog_01", ""));
        Assert.True(shop.unequipCostumeButton.interactable);
        _game.Step();
        Assert.Equal("equipped", shop.ActionShown());

        shop.OnOpenDogTab();
        _game.Select(shop, "pawmead_dog_03");
        shop.Buttons["equip"].Tap();
        Assert.Equal("pawmead_dog_03", Saver.Instance.GetString(Saver.CURRENT_DOG, ""));
        Assert.Equal("", Saver.Instance.GetString("CurrentCostume_pawmead_dog_03", ""));
        Assert.False(shop.unequipCostumeButton.interactable);

        // The default "none" tells a missing key from an empty one, so the later comparison also
        // notices if taking off nothing were to write an empty value.
        var before = Saver.Instance.GetString("CurrentHat_pawmead_dog_03", "none");
        var preview = shop.render!.model;
        // The button is not interactable here, so the tap must not reach the handler, and the
        // preview stays the same object.
        shop.Buttons["unequip_hat"].Tap();
        Assert.Same(preview, shop.render.model);
        // Called directly to get past the disabled button: the handler rebuilds the preview but
        // leaves the saved hat as it was.
        shop.OnUnequipHat();
        Assert.Equal(before, Saver.Instance.GetString("CurrentHat_pawmead_dog_03", "none"));
        Assert.NotSame(preview, shop.render.model);

        shop.OnOpenDogTab();
        _game.Select(shop, "pawmead_dog_01");
        shop.Buttons["equip"].Tap();
        // Back on the first dog, its costume is found again, although the other dog was worn
        // without one in between.
        Assert.True(shop.unequipCostumeButton.interactable);
        shop.Buttons["unequip_costume"].Tap();
        // Taking off stores an empty string. A deleted key would return "none" and fail here.
        Assert.Equal("", Saver.Instance.GetString("CurrentCostume_pawmead_dog_01", "none"));
        Assert.False(shop.unequipCostumeButton.interactable);
        // The three equips are the costume, the second dog and the first dog again; the last sound
        // is the costume coming off.
        played.AssertHeardInOrder(ShopScreen.EquipSound, ShopScreen.EquipSound, ShopScreen.EquipSound, ShopScreen.UnequipSound);
    }

    [Fact]
    public void Too_few_coins_shakes_the_wallet_and_opens_the_coin_store_without_a_pop_up()
    {
        // One coin short of the price of 200, the closest case that must be refused.
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 199);
        var shop = _game.OpenShop(WorldType.Pawmead);
        _game.Select(shop, "pawmead_dog_02");
        shop.Buttons["buy"].Tap();
        _game.Step();

        Assert.Equal(1, _shakes);
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
        // The coin store opens after a delay, so the test waits OpenDelay and a little more.
        _game.StepSeconds(IAPScreen.OpenDelay + 0.1f);
        Assert.True(Display.Contains<IAPScreen>());
    }

    /// <summary>
    /// From 1000 coins, paying 200 leaves 800, and the advert price of 140 leaves 860.
    /// </summary>
    [Theory]
    [InlineData(false, 800, "Buy")]
    [InlineData(true, 860, "VideoAd")]
    public void A_purchase_takes_the_coins_when_the_pop_up_is_accepted_and_leaves_the_item_to_equip(bool advert, int left, string kind)
    {
        var analytics = _game.RecordAnalytics();
        var removed = new List<object?>();
        // Subscribed before the shop opens, so that the list holds each removal of the pop-up.
        new SceneObject("Removals").AddComponent<BusProbe>().Subscribe<object?>(Topics.ScreenRemoved, s => removed.Add(s));
        var shop = _game.OpenShop(WorldType.Pawmead);
        var card = _game.Select(shop, "pawmead_dog_02");
        shop.Buttons[advert ? "video" : "buy"].Tap();
        _game.StepSeconds(0.3f);
        var popup = Display.Get<ConfirmPurchaseScreen>()!;
        Assert.Equal(advert ? "140" : "200", popup.costLabel!.text);
        // Opening the pop-up charges nothing; the coins go after it is accepted.
        Assert.Equal(1000, ResourceStash.GetCoins());

        popup.acceptButton!.Tap();
        _game.Step();
        if (advert)
        {
            Assert.Single(_adverts.Adverts);
            // On the advert route the test itself ends the advert as Finished before it looks for
            // the purchase.
            _adverts.End(ShowResult.Finished);
        }
        _game.StepSeconds(1.5f);

        Assert.Equal(left, ResourceStash.GetCoins());
        Assert.True(DataLibrary.GetDogWithID("pawmead_dog_02")!.IsOwned);
        // A bought dog must not also count as new, or it would turn up under the shop's new
        // button.
        Assert.DoesNotContain("pawmead_dog_02", Cosmetics.Stash.data.newDogs);
        Assert.True(card.isOwned);
        Assert.Equal("equip", shop.ActionShown());
        // Buying does not equip: the worn dog is unchanged and the action area offers equip.
        Assert.Equal("pawmead_dog_01", Saver.Instance.GetString(Saver.CURRENT_DOG, ""));
        Assert.Contains("Shop:PurchaseType:" + kind, analytics.Design.Select(d => d.name));
        Assert.Contains("Shop:Purchase:Dog:pawmead_dog_02", analytics.Design.Select(d => d.name));
        // The pop-up's fade ends in its own removal, and the purchase asks for one too: it goes once.
        Assert.Single(removed, s => ReferenceEquals(s, popup));
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
    }

    [Fact]
    public void Coins_spent_while_the_pop_up_was_open_buy_nothing()
    {
        var shop = _game.OpenShop(WorldType.Pawmead);
        _game.Select(shop, "pawmead_dog_02");
        shop.Buttons["buy"].Tap();
        _game.StepSeconds(0.3f);
        // The balance drops from 1000 to 50 behind the open pop-up, so the price of 200 has to be
        // checked again on accept.
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 50);
        Display.Get<ConfirmPurchaseScreen>()!.acceptButton!.Tap();
        _game.StepSeconds(1.5f);

        Assert.Equal(50, ResourceStash.GetCoins());
        Assert.False(DataLibrary.GetDogWithID("pawmead_dog_02")!.IsOwned);
        Assert.Equal(1, _shakes);
        // A shortage found at this late point shakes the wallet but does not lead to the coin
        // store, unlike one found at the buy button.
        Assert.False(Display.Contains<IAPScreen>());
    }

    [Fact]
    public void The_new_button_goes_to_the_first_new_dog_before_the_new_hats()
    {
        // The hat is marked first on purpose: the dog is still visited first, so the order goes by
        // kind of item and not by time of unlocking.
        Cosmetics.Stash.NewHatUnlocked("robo_hat_01");
        Cosmetics.Stash.NewDogUnlocked("robo_dog_02");
        var shop = _game.OpenShop(WorldType.Pawmead);
        Assert.Equal("2", shop.newCountTxt!.text);

        shop.Buttons["new"].Tap();
        _game.StepSeconds(1f);
        Assert.Equal((ShopScreen.Tab.Dogs, WorldType.Robo), (shop.CurrentTab, shop.currentWorld));
        Assert.Equal("robo_dog_02", shop.currentlySelected!.ID);
        // Arriving at the dog counts as seeing it, which lowers the counter from 2 to 1. After the
        // hat nothing is left and the button hides.
        Assert.Equal("1", shop.newCountTxt.text);

        shop.Buttons["new"].Tap();
        _game.StepSeconds(1f);
        Assert.Equal(ShopScreen.Tab.Hats, shop.CurrentTab);
        Assert.Equal("robo_hat_01", shop.currentlySelected!.ID);
        Assert.False(shop.newButton!.sceneObject.activeSelf);
        // Reads the saved text and not the stash in memory, so the cleared mark is known to have
        // been stored.
        Assert.Contains("\"newHats\":[]", Saver.Instance.GetString(Saver.COSMETICS, ""));
    }

    /// <summary>
    /// A null hint means that tapping the locked button must open no tutorial screen.
    /// </summary>
    [Theory]
    [InlineData("robo_dog_04", "meta.tutorial.09.shop.locked.challenges")]
    [InlineData("robo_dog_01", null)]
    public void The_locked_button_explains_where_a_reward_dog_comes_from(string id, string? hint)
    {
        var shop = _game.OpenShop(WorldType.Robo);
        _game.Select(shop, id);
        shop.Buttons["locked"].Tap();
        _game.Step();

        Assert.Equal(hint != null, Display.Contains<Screen.OverworldTutorials.ShopItemUnlockTutorialScreen>());
        if (hint != null) Assert.Equal(Localization.Translator.GetWord(hint), Display.Get<Screen.OverworldTutorials.ShopItemUnlockTutorialScreen>()!.tmp_text!.text);
    }

    /// <summary>A listener on the bus for the test to count what is published.</summary>
    private sealed class BusProbe : Component;
}
