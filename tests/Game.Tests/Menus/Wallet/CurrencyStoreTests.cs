/*
 * Plays the store screen end to end in a headless game: the cards built from the advert offers,
 * what a finished or skipped advert pays into ResourceStash, and the delayed opening through
 * IAPScreen.OpenAfterDelay. Each test gets a fresh game from MenuScenes.NewGame, whose out
 * parameter hands over the fake display on which the test decides how an advert ends. An advert
 * test opens the store, taps a card's watch button, steps one frame and then calls End with a
 * ShowResult.
 */
using Advertisements;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Screen;

namespace Game.Tests.Menus.Wallet;

[Collection("Engine")]
public sealed class CurrencyStoreTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;

    public CurrencyStoreTests() => _game = MenuScenes.NewGame(out _adverts);

    public void Dispose() => _game.Dispose();

    private IAPScreen Open()
    {
        var store = Display.Add<IAPScreen>(-1);
        store.Init(null);
        _game.StepSeconds(0.3f);
        return store;
    }

    [Fact]
    public void Each_advert_offer_gets_a_card_showing_what_it_pays()
    {
        var store = Open();
        var offers = DataLibrary.IAP.Where(o => o.isWatchAD).ToList();
        // Compares the IDs in order, so the cards must follow the order of DataLibrary.IAP. It
        // also proves equal lengths, without which Zip below would silently skip the surplus.
        Assert.Equal(offers.Select(o => o.ID), store.cards.Select(c => c.ID));
        foreach (var (offer, card) in offers.Zip(store.cards))
        {
            Assert.Equal(offer.coins > 0, card.coinAmount!.sceneObject.activeSelf);
            Assert.Equal(offer.bones > 0, card.boneAmount!.sceneObject.activeSelf);
            if (offer.bones > 0) Assert.Equal("<sprite=1>" + offer.bones, card.boneAmount.text);
        }
        // Guards against data in which no offer pays bones, where the text check in the loop would
        // never run.
        Assert.Contains(store.cards, c => c.boneAmount!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_watched_advert_pays_the_coins_and_bones_of_its_card_and_the_store_stays_open()
    {
        var store = Open();
        var offer = DataLibrary.IAP.First(o => o.isWatchAD && o.bones > 0);
        var card = store.cards.Single(c => c.ID == offer.ID);
        card.watch!.Tap();
        _game.Step();
        _adverts.End(ShowResult.Finished);

        // Whole balances are compared with one offer, which holds because a new game starts with
        // neither coins nor bones.
        Assert.Equal((offer.coins, offer.bones), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.Equal(offer.coins.ToString(), PlayerStashOf(store).coins!.m_text!.text);
        Assert.True(File.Exists(_game.SavePath));
        Assert.Same(store, Display.Get<IAPScreen>());
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_one_that_ends_after_the_store_closed_still_pays()
    {
        var store = Open();
        store.cards[0].watch!.Tap();
        _game.Step();
        _adverts.End(ShowResult.Skipped);
        Assert.Equal(0, ResourceStash.GetCoins());

        store.cards[0].watch!.Tap();
        _game.Step();
        store.OnClose();
        _game.StepSeconds(0.3f);
        Assert.False(Display.Contains<IAPScreen>());
        _adverts.End(ShowResult.Finished);
        // The first advert offer in the data is the one behind cards[0], since cards keep the
        // data's order.
        Assert.Equal(DataLibrary.IAP.First(o => o.isWatchAD).coins, ResourceStash.GetCoins());
    }

    [Fact]
    public void Two_failed_purchases_close_together_open_the_store_once_after_the_second()
    {
        int closed = 0;
        IAPScreen.OpenAfterDelay(null);
        _game.StepSeconds(0.5f);
        IAPScreen.OpenAfterDelay(() => closed++);
        // This is 1.2 s after the first request but only 0.7 s after the second. The store is
        // still absent, so the second request restarts the wait; it opens within the next 0.1 s.
        _game.StepSeconds(0.7f);
        Assert.False(Display.Contains<IAPScreen>());
        _game.StepSeconds(0.1f);
        var store = Display.Get<IAPScreen>()!;
        int added = 0;
        using var bus = new Derud.Subscriber();
        bus.Subscribe<BaseScreen>(Derud.Topics.ScreenAdded, _ => added++);
        // A further second without a ScreenAdded message shows that the first request does not
        // bring up another store later.
        _game.StepSeconds(1f);
        Assert.Equal(0, added);

        store.OnClose();
        _game.StepSeconds(0.3f);
        Assert.Equal(1, closed);
    }

    private static Screen.Utility.PlayerStash PlayerStashOf(IAPScreen store) => Screen.Utility.PlayerStash.Get(store.transform)!;
}
