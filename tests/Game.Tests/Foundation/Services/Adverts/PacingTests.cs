/*
 * Checks when an interstitial may show, given the rounds played and the time since the last
 * advert. The tests move real time with PassSeconds, set the counters in Ads.Session by hand and
 * call TryShow, which returns whether an advert went up. FakeAdvertDisplay keeps the placements
 * shown and, through End, reports how an advert finished.
 */
using Advertisements;
using Engine;

namespace Game.Tests.Foundation.Services.Adverts;

[Collection("Engine")]
public sealed class PacingTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly FakeAdvertDisplay _display = new();

    public PacingTests()
    {
        Ads.Service = new HouseAdvertService(_display);
        Ads.Init();
        // Three rounds and three minutes between interstitials.
        DataLibrary.variables[VariableKeys.ShowAdGameInterval] = new global::Data.Variable(VariableKeys.ShowAdGameInterval, new[] { "3", "180" });
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Real time since start-up moves with the stepped frames.</summary>
    private void PassSeconds(float seconds) => _game.StepSeconds(seconds, 0.5f);

    [Theory]
    [InlineData(2, 200f, 0f, false)] // a round short
    [InlineData(3, 200f, 0f, true)]
    [InlineData(9, 120f, 0f, false)] // the first three minutes after start-up
    [InlineData(3, 250f, 100f, false)] // an advert at 100 s: not before 280 s
    [InlineData(3, 290f, 100f, true)]
    public void An_interstitial_needs_both_the_rounds_and_the_time(int gamesPlayed, float now, float lastAd, bool shown)
    {
        // Time passes first, so that TryShow sees "now" as the time since start-up. With lastAd at
        // 0 the start-up itself counts as the last advert: 120 s is too soon, 200 s is enough.
        PassSeconds(now);
        Ads.Session.gamesPlayed = gamesPlayed;
        Ads.Session.lastAdTimestamp = lastAd;

        Assert.Equal(shown, Ads.Interstitial.TryShow());

        Assert.Equal(shown ? new[] { "video" } : Array.Empty<string>(), _display.Adverts);
        // A shown advert sets the round count to 0 and stamps the time; a refused one leaves both
        // as they were.
        Assert.Equal(shown ? 0 : gamesPlayed, Ads.Session.gamesPlayed);
        Assert.Equal(shown ? Time.realtimeSinceStartup : lastAd, Ads.Session.lastAdTimestamp);
    }

    [Fact]
    public void The_third_results_screen_brings_the_interstitial_and_starts_the_count_again()
    {
        PassSeconds(200f);
        Ads.Session.gamesPlayed = 2;
        Assert.False(Ads.Interstitial.TryShow());

        Ads.Session.gamesPlayed++; // the results screen opens
        Assert.True(Ads.Interstitial.TryShow());
        // End delivers the result to the waiting callback and throws when no advert is up, so it
        // must follow a successful show.
        _display.End(ShowResult.Finished);

        Ads.Session.gamesPlayed = 3;
        Assert.False(Ads.Interstitial.TryShow()); // rounds enough, but it has only just been shown
        PassSeconds(180f);
        Assert.True(Ads.Interstitial.TryShow());
    }

    [Fact]
    public void A_finished_rewarded_video_holds_back_interstitials_for_the_configured_time()
    {
        PassSeconds(500f);
        var screen = new SceneObject("EndGame").AddComponent<Marker>();
        Ads.Rewarded.Show(screen, "EndGame", () => { });
        _display.End(ShowResult.Finished);
        // Far more rounds than the 3 needed, so only the time can be what refuses.
        Ads.Session.gamesPlayed = 50;

        Assert.False(Ads.Interstitial.TryShow());
        // 179 s is one short of the 180 s interval; another 1.5 s makes 180.5 s and lets the
        // advert through.
        PassSeconds(179f);
        Assert.False(Ads.Interstitial.TryShow());
        PassSeconds(1.5f);
        Assert.True(Ads.Interstitial.TryShow());
    }

    private sealed class Marker : Component;
}
