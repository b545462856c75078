/*
 * Checks the rewarded advert flow from the request to the payout, on a headless game whose advert
 * display and analytics tracker are fakes placed in static slots. Watch asks for a video and
 * counts the rewards paid; a test then ends the advert by hand through the display. The asserts
 * compare the reward count, the session totals and the recorded design events.
 */
using Advertisements;
using Analytics;
using Engine;

namespace Game.Tests.Foundation.Services.Adverts;

[Collection("Engine")]
public sealed class RewardedTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly FakeAdvertDisplay _display = new();
    private readonly AnalyticsRecorder _events = new();
    private readonly Screen _screen;
    private int _rewards;

    /// <summary>
    /// The field initialisers have already run here, so the headless game exists before the static
    /// services are replaced and the scene object is made.
    /// </summary>
    public RewardedTests()
    {
        Ads.Service = new HouseAdvertService(_display);
        Ads.Init();
        Tracker.tracker = _events;
        _screen = new SceneObject("DailyRewardsScreen").AddComponent<Screen>();
    }

    public void Dispose() => _game.Dispose();

    private void Watch(string location = "DailyRewards") => Ads.Rewarded.Show(_screen, location, () => _rewards++);

    [Fact]
    public void A_video_watched_to_the_end_pays_the_reward_and_reports_it()
    {
        _game.StepSeconds(42f, 0.5f);
        Watch();
        Assert.Equal(new[] { "rewardedVideo" }, _display.Adverts);

        _display.End(ShowResult.Finished);

        Assert.Equal(1, _rewards);
        Assert.Equal(1, Ads.Session.adsWatched);
        Assert.Equal(42f, Ads.Session.lastAdTimestamp);
        Assert.Equal(new (string, float?)[]
        {
            ("Ads:Rewarded:Start:DailyRewards", null),
            ("Ads:Rewarded:Complete:DailyRewards", null),
            ("Ads:Session:Rewarded:Complete", 1f),
        }, _events.Design);

        // The session event has no location in its name, so a video from another place adds to the
        // same running count: 1 after the first, 2 now.
        Watch("EndGame");
        _display.End(ShowResult.Finished);
        Assert.Equal(("Ads:Session:Rewarded:Complete", (float?)2f), _events.Design[^1]);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_video_skipped_or_failed_pays_nothing(ShowResult result)
    {
        Watch();
        _display.End(result);

        Assert.Equal(0, _rewards);
        Assert.Equal(0, Ads.Session.adsWatched);
        Assert.Equal(0f, Ads.Session.lastAdTimestamp);
        Assert.True(_game.Logged("Ad Result: " + result));
        Assert.Equal(new (string, float?)[] { ("Ads:Rewarded:Start:DailyRewards", null) }, _events.Design);
    }

    [Fact]
    public void The_flow_waits_for_a_video_and_ends_with_its_screen()
    {
        _display.CanShowAdvert = false;
        Watch();
        _game.StepFrames(30);
        Assert.Empty(_display.Adverts);

        _display.CanShowAdvert = true;
        // One frame is enough for the waiting request to notice that the display can show it.
        _game.Step();
        Assert.Single(_display.Adverts);
        _display.End(ShowResult.Finished);

        _display.CanShowAdvert = false;
        Watch();
        _screen.sceneObject.SetActive(false); // the player left the screen before a video was ready
        _display.CanShowAdvert = true;
        _game.StepFrames(10);
        // The one advert and the one reward both belong to the first video, so the second request
        // ended with its screen instead of resuming.
        Assert.Single(_display.Adverts);
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void A_placement_that_is_not_ready_fails_between_frames()
    {
        Ads.Service = new HouseAdvertService(); // no display: nothing can go up
        ShowResult? result = null;

        Ads.Service.Show(Ads.Rewarded.placementId, r => result = r);
        // The callback has not run when Show returns; the failure arrives with the next step, so
        // callers cannot count on an answer inside the call.
        Assert.Null(result);
        _game.Step();

        Assert.Equal(ShowResult.Failed, result);
        Assert.False(Ads.Service.IsReady(Ads.Interstitial.placementId));
    }

    [Fact]
    public void One_advert_at_a_time()
    {
        Watch();
        // A rewarded video on display blocks the interstitial placement too, and ending it frees
        // the placement even when it was skipped.
        Assert.False(Ads.Service.IsReady(Ads.Interstitial.placementId));
        _display.End(ShowResult.Skipped);
        Assert.True(Ads.Service.IsReady(Ads.Interstitial.placementId));
    }

    private sealed class Screen : Component;
}
