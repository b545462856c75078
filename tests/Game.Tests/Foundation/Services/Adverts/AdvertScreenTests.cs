/*
 * Runs the adverts with their real screens and checks what the player sees, when each closes and
 * whether the reward is paid. Unlike tests that use a recording display, these leave the service
 * that Ads.Init provides in place and find the advert through Display. WatchForReward starts a
 * rewarded video whose callback raises _rewards; RunFor then moves time on, and the tests read the
 * screen, the counter and the game's log.
 */
using Advertisements;
using Engine;
using Screen;

namespace Game.Tests.Foundation.Services.Adverts;

[Collection("Engine")]
public sealed class AdvertScreenTests : IDisposable
{
    /// <summary>
    /// One frame length for both the driver and RunFor, so that clicks and waiting advance time in
    /// equal steps.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly UiTestDriver _driver;
    private readonly Marker _endGame;
    private int _rewards;

    public AdvertScreenTests()
    {
        DataLibrary.Load();
        Ads.Init();
        _driver = new UiTestDriver(_game.Host, Frame);
        _endGame = new SceneObject("ResultsScreen").AddComponent<Marker>();
    }

    public void Dispose() => _game.Dispose();

    private void RunFor(float seconds) => _game.StepSeconds(seconds, Frame);

    private static AdvertScreen Advert => Display.Get<AdvertScreen>()!;

    /// <summary>
    /// Inactive children are included, so a text found here exists but is not proven visible.
    /// </summary>
    private static string[] Texts(Component root) => root.GetComponentsInChildren<Text>(true).Select(t => t.text).ToArray();

    private void WatchForReward()
    {
        Ads.Rewarded.Show(_endGame, "EndGame", () => _rewards++);
        // The step gives the advert screen a frame to come up before a test reads Advert.
        _game.Step();
    }

    [Fact]
    public void An_interstitial_is_a_labelled_house_advert_that_closes_by_itself()
    {
        Ads.Interstitial.Show();
        _game.Step();

        var texts = Texts(Advert);
        Assert.Contains("Advert", texts);
        Assert.Contains("Candy Meadow is open!", texts);
        Assert.Contains("Closes in 5", texts);
        Assert.Contains("Skip", texts);

        // After 2.6 s of 5 about 2.4 s remain, shown as 3, so the countdown rounds up. The second
        // wait passes 5 s and the advert is gone.
        RunFor(2.6f);
        Assert.Equal("Closes in 3", Advert.countdownText!.text);
        RunFor(2.6f);
        Assert.False(Display.Contains<AdvertScreen>());
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_once_it_has_run_its_time()
    {
        WatchForReward();
        Assert.Contains("Reward in 6", Texts(Advert));
        Assert.Contains("Skip (no reward)", Texts(Advert));

        // The 6 s video is tested on both sides of its end: nothing at 5.8 s, one reward by 6.2 s.
        RunFor(5.8f);
        Assert.Equal(0, _rewards);
        RunFor(0.4f);

        Assert.Equal(1, _rewards);
        Assert.Equal(1, Ads.Session.adsWatched);
        RunFor(0.3f);
        Assert.False(Display.Contains<AdvertScreen>());
    }

    [Fact]
    public void Skipping_closes_the_advert_without_the_reward()
    {
        WatchForReward();
        RunFor(1f);

        _driver.Click(Advert.skipButton!);

        Assert.Equal(0, _rewards);
        Assert.True(_game.Logged("Ad Result: Skipped"));
        RunFor(0.3f);
        Assert.False(Display.Contains<AdvertScreen>());
        // Ready again means the ended advert does not block the next one, even when it paid
        // nothing.
        Assert.True(Ads.Service.IsReady(Ads.Rewarded.placementId));
    }

    [Fact]
    public void An_advert_cleared_away_with_the_screens_counts_as_failed()
    {
        WatchForReward();

        // The screen goes without being finished or skipped, yet the service must still get a
        // result, or the placement would stay busy.
        Display.RemoveAll();
        _game.Step();

        Assert.True(_game.Logged("Ad Result: Failed"));
        Assert.Equal(0, _rewards);
        Assert.True(Ads.Service.IsReady(Ads.Rewarded.placementId));
    }

    [Fact]
    public void The_banner_strip_follows_its_screen_and_steps_aside_for_a_full_screen_advert()
    {
        new SceneObject("Persistent").AddComponent<PersistentScripts>();
        var front = new SceneObject("FrontScreen").AddComponent<BannerRequester>();
        front.value = true;
        RunFor(0.6f);

        var banner = EngineObject.FindFirstObjectByType<BannerStrip>()!;
        Assert.True(banner.IsShowing);
        Assert.Contains("Advert", Texts(banner));

        WatchForReward();
        Assert.False(banner.IsShowing);
        // 6.5 s outlasts the 6 s video, after which the strip returns without a new request.
        RunFor(6.5f);
        Assert.True(banner.IsShowing);

        // The request lives with its component, so destroying the object withdraws it.
        EngineObject.Destroy(front.sceneObject);
        RunFor(0.2f);
        Assert.False(banner.IsShowing);
    }

    /// <summary>
    /// An empty component that gives Ads.Rewarded.Show an owner to be called with.
    /// </summary>
    private sealed class Marker : Component;
}
