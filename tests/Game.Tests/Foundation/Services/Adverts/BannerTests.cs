/*
 * Checks which screen's wish decides whether the banner shows, and what happens when wishes change
 * while it is still loading. Screen adds a requester to Ads.Banner.requests, where the last entry
 * decides; Settle then lets the banner catch up. The house service passes shows and hides to
 * _display, which records them. Setting the service's Display to null holds the banner in Loading,
 * and giving it back lets loading finish.
 */
using Advertisements;
using Engine;

namespace Game.Tests.Foundation.Services.Adverts;

[Collection("Engine")]
public sealed class BannerTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly FakeAdvertDisplay _display = new();
    private readonly HouseAdvertService _service;

    public BannerTests()
    {
        // Put in place before Ads.Init and still used after it, since the tests read only what
        // reaches _display.
        _service = new HouseAdvertService(_display);
        Ads.Service = _service;
        Ads.Init();
        new SceneObject("Persistent").AddComponent<PersistentScripts>();
    }

    public void Dispose() => _game.Dispose();

    private static BannerRequester Screen(string name, bool wantsBanner)
    {
        var requester = new SceneObject(name).AddComponent<BannerRequester>();
        requester.value = wantsBanner;
        return requester;
    }

    /// <summary>
    /// Twelve frames of 0.1 s, because the banner follows its requests over time and not within the
    /// call.
    /// </summary>
    private void Settle() => _game.StepSeconds(1.2f, 0.1f);

    [Fact]
    public void The_newest_screen_decides_and_hands_back_to_the_previous_one()
    {
        Screen("FrontScreen", true);
        Settle();
        Assert.True(_display.BannerVisible);
        Assert.Equal(Ads.Banner.State.Showing, Ads.Banner.state);

        var shop = Screen("ShopScreen", false);
        Settle();
        Assert.False(_display.BannerVisible);

        EngineObject.Destroy(shop.sceneObject);
        Settle();
        Assert.True(_display.BannerVisible);
        // Destroying the shop also removed its entry, which leaves the front screen last and in
        // charge.
        Assert.Single(Ads.Banner.requests);
    }

    [Fact]
    public void Init_false_makes_a_screen_the_newest_and_hides_the_banner()
    {
        var front = Screen("FrontScreen", true);
        var ranking = Screen("RankingScreen", true);
        Settle();
        Assert.True(_display.BannerVisible);

        ranking.Init(false);
        Settle();
        Assert.False(_display.BannerVisible);

        // Calling Init again moves the older requester to the end of the list, past the ranking
        // screen.
        front.Init(true);
        Settle();
        Assert.True(_display.BannerVisible);
        Assert.Same(front, Ads.Banner.requests[^1]);
    }

    [Fact]
    public void A_banner_released_while_loading_goes_away_once_it_came_up()
    {
        _service.Display = null; // nothing ready yet
        var front = Screen("FrontScreen", true);
        Settle();
        Assert.Equal(Ads.Banner.State.Loading, Ads.Banner.state);

        EngineObject.Destroy(front.sceneObject);
        Settle();
        _service.Display = _display;
        _game.StepSeconds(0.6f, 0.1f);

        // One show and a hidden banner together prove that it did come up and was then taken down,
        // not that loading was dropped.
        Assert.Equal(1, _display.BannerShows);
        Assert.False(_display.BannerVisible);
        Assert.Equal(Ads.Banner.State.Hidden, Ads.Banner.state);
    }

    [Fact]
    public void A_new_request_calls_off_a_hide_still_pending()
    {
        _service.Display = null;
        var front = Screen("FrontScreen", true);
        Settle();
        EngineObject.Destroy(front.sceneObject); // released while loading: a hide is pending
        Settle();

        Screen("ShopScreen", true);
        Settle();
        _service.Display = _display;
        Settle();
        Settle();

        // Were the old hide still pending, it would take down the banner the shop has asked for;
        // the two Settle calls give it time to do so.
        Assert.True(_display.BannerVisible);
        Assert.Equal(Ads.Banner.State.Showing, Ads.Banner.state);
    }
}
