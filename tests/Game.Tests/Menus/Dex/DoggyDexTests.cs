/*
 * Drives the dog book through its cards: numbering, owned and unowned faces, buying, portraits,
 * scrolling and closing. The constructor prepares the photo booths, a player with one owned dog
 * and a discount, and the expected prices and counts follow from these. A test usually calls Open,
 * picks a card by dog id, taps its buttons and steps the game so that pop-ups and animations can
 * finish. Ownership, coins and the dog list are shared state outside the screen, so they are
 * checked there as well as on the cards.
 */
using Advertisements;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Game.Tests.Menus.Shop;
using Screen;
using Screen.Elements;

namespace Game.Tests.Menus.Dex;

[Collection("Engine")]
public sealed class DoggyDexTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;

    public DoggyDexTests()
    {
        _game = MenuScenes.NewGame(out _adverts);
        ShopScene.Booths();
        // Owning just this dog gives the "1/" count in the book, and the 1000 coins are the base
        // of the sums in the buying tests.
        ShopScene.Player(level: 3, coins: 1000, "pawmead_dog_01");
        ShopScene.Discount(0.3f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Init has to follow Add; the short wait lets the cards settle before a test reads them. The
    /// null means that no one is called back on closing.
    /// </summary>
    private DoggyDexScreen Open()
    {
        var dex = Display.Add<DoggyDexScreen>(-1);
        dex.Init(null);
        _game.StepSeconds(0.3f);
        return dex;
    }

    /// <summary>
    /// The dictionary is keyed by the dog object, so the id is resolved first; an id without a card
    /// throws here and fails the test.
    /// </summary>
    private DoggyDexCard Card(DoggyDexScreen dex, string id) => dex.cardDictionary[DataLibrary.GetDogWithID(id)!];

    [Fact]
    public void The_book_numbers_the_dogs_in_park_order_and_leaves_the_shared_list_as_it_was()
    {
        // A copy, because comparing the shared list with itself could not reveal that the book had
        // sorted it in place.
        var sheetOrder = DataLibrary.dogs.ToList();
        var dex = Open();

        Assert.Equal(sheetOrder, DataLibrary.dogs);
        var numbered = dex.cardDictionary.OrderBy(p => int.Parse(p.Value.id!.text.Split('/')[0])).Select(p => p.Key).ToList();
        // OrderBy is stable, so dogs of the same park must also keep their order from the sheet.
        Assert.Equal(sheetOrder.OrderBy(d => (int)d.world), numbered);
        Assert.Equal($"1/{sheetOrder.Count}", dex.cardDictionary[numbered[0]].id!.text);
        // Three cards to a row, rounded up: 7 dogs give (7 + 2) / 3 = 3 rows, and a content height
        // of 3 * 410 + 10 = 1240.
        int rows = (sheetOrder.Count + 2) / 3;
        Assert.Equal(rows, dex.contentRoot!.childCount);
        Assert.Equal(rows * 410f + 10f, dex.contentRoot.sizeDelta.Y);
        Assert.Equal($"1/{sheetOrder.Count}", dex.dogsUnlockedText!.text);
    }

    [Fact]
    public void Owned_dogs_show_their_name_and_flip_to_their_statistics_and_the_others_a_silhouette()
    {
        // Written before the book opens, so the card finds them when it is filled. The pees are
        // left alone and must read "0".
        DEX.Progress.GetStats("pawmead_dog_01").barks = 12;
        DEX.Progress.GetStats("pawmead_dog_01").wins = 3;
        var dex = Open();

        var owned = Card(dex, "pawmead_dog_01");
        Assert.Equal("\"" + DataLibrary.GetDogWithID("pawmead_dog_01")!.DisplayName + "\"", owned.dogName!.text);
        Assert.Equal(Color.white, owned.dogImage!.color);
        Assert.Equal(("12", "3", "0"), (owned.stats!.barks!.text, owned.stats.wins!.text, owned.stats.pees!.text));
        owned.infoButton!.Tap();
        Assert.True(owned.back!.activeSelf);
        Assert.False(owned.front!.activeSelf);
        owned.backButton!.Tap();
        Assert.True(owned.front.activeSelf);

        // An unowned dog without a price: its card is blacked out and cannot be turned, and the
        // icon points to the park it comes from.
        var park = Card(dex, "pawmead_dog_03");
        Assert.Equal(Color.black, park.dogImage!.color);
        Assert.Equal("", park.dogName!.text);
        Assert.False(park.infoButton!.interactable);
        Assert.True(park.acquisitionIcon!.enabled);
        Assert.Same(IconAsset.SpriteOf(IconFinder.GetWorldIcon(WorldType.Pawmead)), park.acquisitionIcon.sprite);

        var buy = Card(dex, "pawmead_dog_02");
        Assert.True(buy.buyRoot!.activeSelf);
        // The 0.3 discount takes 60 off 200, which leaves 140 for the advert route.
        Assert.Equal(("200", "140"), (buy.price!.text, buy.discountPrice!.text));
        Assert.True(buy.buyButton!.interactable);
        var tooHigh = Card(dex, "pawmead_dog_04");
        Assert.Equal(0.5f, tooHigh.purchaseGroup!.alpha);
        Assert.False(tooHigh.buyButton!.interactable);
    }

    /// <summary>
    /// From 1000 coins the plain purchase takes 200 and leaves 800; the one with an advert takes
    /// 140 and leaves 860.
    /// </summary>
    [Theory]
    [InlineData(false, 800)]
    [InlineData(true, 860)]
    public void Buying_a_dog_in_the_book_charges_its_price_after_the_pop_up_and_turns_its_card(bool advert, int left)
    {
        var dex = Open();
        var card = Card(dex, "pawmead_dog_02");
        (advert ? card.watchAdButton! : card.buyButton!).Tap();
        _game.StepSeconds(0.3f);
        Display.Get<ConfirmPurchaseScreen>()!.acceptButton!.Tap();
        _game.Step();
        // The fake advert finishes when told to. The step before this lets the accepted pop-up
        // start it.
        if (advert) _adverts.End(ShowResult.Finished);
        // Long enough for the card to turn; the selection is expected to be cleared and the info
        // button usable by then.
        _game.StepSeconds(1.5f);

        Assert.Equal(left, ResourceStash.GetCoins());
        Assert.True(DataLibrary.GetDogWithID("pawmead_dog_02")!.IsOwned);
        Assert.Null(dex.currentlySelected);
        Assert.True(card.infoButton!.interactable);
        Assert.Equal(Color.white, card.dogImage!.color);
        Assert.Equal($"2/{DataLibrary.dogs.Count}", dex.dogsUnlockedText!.text);
    }

    [Fact]
    public void Cancelling_charges_nothing_and_too_few_coins_shake_the_wallet_and_offer_the_store()
    {
        var dex = Open();
        Card(dex, "pawmead_dog_02").buyButton!.Tap();
        _game.StepSeconds(0.3f);
        // The chosen dog stays selected while the pop-up is open, and cancelling has to clear it.
        Assert.Same(DataLibrary.GetDogWithID("pawmead_dog_02"), dex.currentlySelected);
        Display.Get<ConfirmPurchaseScreen>()!.cancelButton!.Tap();
        _game.StepSeconds(0.5f);
        Assert.Null(dex.currentlySelected);
        Assert.Equal(1000, ResourceStash.GetCoins());

        // 100 coins are below the price of 200, so the confirmation must not appear; the store
        // follows after its own delay.
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 100);
        Card(dex, "pawmead_dog_02").buyButton!.Tap();
        _game.Step();
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
        _game.StepSeconds(IAPScreen.OpenDelay + 0.1f);
        Assert.True(Display.Contains<IAPScreen>());
    }

    [Fact]
    public void Only_the_cards_on_screen_hold_a_portrait_and_one_scrolled_back_draws_it_again()
    {
        var dex = Open();
        var first = Card(dex, DataLibrary.dogs.OrderBy(d => (int)d.world).First().ID);
        var cards = dex.cardDictionary.Values.ToList();
        Assert.NotNull(first.renderTexture);
        // Between one and three rows of three cards may hold a texture at a time. The others
        // remain in the dictionary but are fully transparent.
        Assert.InRange(cards.Count(c => c.renderTexture != null), 3, 9);
        Assert.All(cards.Where(c => c.renderTexture == null), c => Assert.Equal(0f, c.canvasGroup!.alpha));

        // A little way down, to the rows of the desert and the fancy parks.
        dex.scroll!.normalizedPosition = new System.Numerics.Vector2(0f, 0.8f);
        _game.Step();
        Assert.Null(first.renderTexture);
        dex.scroll.normalizedPosition = new System.Numerics.Vector2(0f, 1f);
        _game.Step();
        Assert.NotNull(first.renderTexture);
        Assert.Equal(1f, first.canvasGroup!.alpha);
    }

    [Fact]
    public void The_wheel_scrolls_the_book_and_the_wallet_fades_away_below_its_top()
    {
        var dex = Open();
        Assert.Equal(1f, dex.group!.alpha);
        var input = new UiTestDriver(_game.Host, MenuScenes.Frame);
        // The pointer has to lie over the scroll area, or the wheel would not reach it.
        input.MoveTo(UiTestDriver.CenterOf(dex.scroll!));
        input.Scroll(new System.Numerics.Vector2(0f, -3f));
        _game.StepSeconds(0.7f);
        Assert.True(dex.scroll!.normalizedPosition.Y < 1f);
        Assert.Equal(0f, dex.group.alpha);

        // Five notches up outweigh the three down, so the position must stop at exactly 1 and not
        // overshoot.
        input.Scroll(new System.Numerics.Vector2(0f, 5f));
        _game.StepSeconds(0.7f);
        Assert.Equal(1f, dex.scroll.normalizedPosition.Y);
        Assert.Equal(1f, dex.group.alpha);
    }

    [Fact]
    public void Closing_the_book_gives_every_portrait_back_and_calls_back()
    {
        bool closed = false;
        // Not built with Open, which passes no callback; here the callback is what is checked.
        var dex = Display.Add<DoggyDexScreen>(-1);
        dex.Init(() => closed = true);
        _game.StepSeconds(0.3f);
        new UiTestDriver(_game.Host, MenuScenes.Frame).PressKey(KeyCode.Escape);
        _game.StepSeconds(0.5f);

        Assert.True(closed);
        Assert.False(Display.Contains<DoggyDexScreen>());
        // An empty list shows that the textures taken from the booth were returned when the screen
        // closed.
        Assert.Empty(PhotoBooth.Instance!.usedTextures);
    }
}
