/*
 * Follows a daily claim from the button press to its effects: the pay, the claimed day, the stored
 * next-claim moment, analytics and the saved file. A claim depends on two clocks, the device's,
 * which decides whether the calendar offers it, and that of a local web server, which decides
 * whether it is granted. The constructor sets both to the same instant, and tests that need a
 * refusal move or silence the server. Requests to the server take a while to answer, so a claim
 * made by clicking has to be waited for before its results are read.
 */
using System.Globalization;
using Advertisements;
using Analytics;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Localization;
using Screen;
using static Game.Tests.Menus.Daily.DailyScene;

namespace Game.Tests.Menus.Daily;

[Collection("Engine")]
public sealed class DailyClaimTests : IDisposable
{
    /// <summary>
    /// Fixed, so the stored tick values can be compared exactly.
    /// </summary>
    private static readonly DateTime ServerUtc = new(2026, 3, 14, 9, 26, 0, DateTimeKind.Utc);
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;
    private readonly LocalWebServer _server = new();
    private readonly AnalyticsRecorder _analytics;

    /// <summary>
    /// Analytics recording starts before any calendar is opened, so events sent while one opens are
    /// caught as well.
    /// </summary>
    public DailyClaimTests()
    {
        _game = NewGame(out _adverts);
        _analytics = _game.RecordAnalytics();
        Audio.Stash.LoadAll();
        DeviceAt(ServerUtc);
        _server.ServerAt(ServerUtc);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Worked out from the server's time turned local, not from the device's clock, so the expected
    /// value holds in whatever time zone the tests run.
    /// </summary>
    private static long NextRewardTicks => DailyRewardsScreen.NextRewardTime(ServerUtc.ToLocalTime(), 8, 0).Ticks;

    private static string StoredTime => Saver.Instance.GetString(Saver.DAILY_REWARD_CLAIMED_TIME, "");

    /// <summary>
    /// Each row pays either coins or bones, so one amount is 0 and coins + bones is the amount
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("C100", 100, 0)]
    [InlineData("B2", 0, 2)]
    public void A_claim_pays_the_day_moves_the_calendar_on_and_locks_it_until_the_next_daily_hour_after_the_server_time(string row, int coins, int bones)
    {
        Calendar(row, "C7", "C8");
        var screen = _game.Open();

        _game.PressClaim(screen);

        Assert.Equal(1, ClaimedDay);
        Assert.Equal(NextRewardTicks.ToString(CultureInfo.InvariantCulture), StoredTime);
        Assert.Equal((coins, bones), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.Contains((ResourceFlowType.Source, coins > 0 ? "Coins" : "Bones", (float)(coins + bones), "DailyReward", "Reward"), _analytics.Resources);
        Assert.Contains(("DailyReward:Day:01", (float?)null), _analytics.Design);
        Assert.NotNull(Audio.Speaker.FindPlayingSource(DailyRewardsScreen.ClaimSound));
        // Still day 1, ticked, counting down; nothing more to press.
        Assert.Equal([1, 2, 3, 1, 2], screen.Days());
        Assert.True(screen.currentDayElement!.check!.activeSelf);
        Assert.True(screen.timeText!.sceneObject.activeSelf);
        Assert.False(screen.ClaimShown());
        Assert.False(screen.AdvertOn());
        Assert.False(DailyRewardsScreen.IsRewardClaimable());
    }

    [Theory]
    [InlineData("D")]
    [InlineData("I")]
    public void A_dog_or_item_day_gives_its_pick_as_new_and_keeps_its_id(string row)
    {
        Calendar(row, "C7");
        var screen = _game.Open();
        var pick = screen.dayItems[0];
        var tile = screen.currentDayElement!;
        // An item day may pick a costume or a hat, so the expected icon follows the type of the
        // pick. The comparison also demands that the other two icons are off.
        var kind = pick switch { Data.Costume => tile.costumeIcon, Data.Hat => tile.hatIcon, _ => tile.dogIcon };
        Assert.Equal([kind], new[] { tile.dogIcon, tile.costumeIcon, tile.hatIcon }.Where(i => i!.sceneObject.activeSelf));

        _game.PressClaim(screen);

        Assert.True(pick.IsOwned);
        Assert.Equal(1, Cosmetics.Stash.GetNewItemsCount());
        Assert.Equal(pick.ID, Saver.Instance.GetString(Saver.LAST_ITEM_REWARDED, ""));
        Assert.Equal(0, ResourceStash.GetCoins());
    }

    /// <summary>
    /// The stored 8 wraps over three rows to 2, which is day 3 and pays 30. The claim goes on from
    /// the wrapped value, so the new claimed day is 0 and not 9.
    /// </summary>
    [Fact]
    public void A_stored_day_past_a_shorter_calendar_claims_the_day_the_calendar_shows()
    {
        Calendar("C1", "C2", "C30");
        Claimed(8, null);
        var screen = _game.Open();
        Assert.Equal(3, screen.Days()[0]);

        _game.PressClaim(screen);

        Assert.Equal((0, 30), (ClaimedDay, ResourceStash.GetCoins()));
        Assert.Contains(("DailyReward:Day:03", (float?)null), _analytics.Design);
    }

    /// <summary>
    /// The fallback pay is reported under "Exhaust" in place of "Reward". No item id is stored,
    /// since otherwise the calendar would look for a dog to show on the claimed day.
    /// </summary>
    [Fact]
    public void With_every_daily_dog_owned_a_dog_day_pays_the_exhaust_coins()
    {
        foreach (var dog in DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Daily)) Cosmetics.Stash.AddDog(dog, false);
        Calendar("D", "C7");

        _game.PressClaim(_game.Open());

        Assert.Equal(DailyRewardsScreen.ExhaustCoins, ResourceStash.GetCoins());
        Assert.Contains((ResourceFlowType.Source, "Coins", (float)DailyRewardsScreen.ExhaustCoins, "DailyReward", "Exhaust"), _analytics.Resources);
        Assert.Equal("", Saver.Instance.GetString(Saver.LAST_ITEM_REWARDED, ""));
    }

    public static TheoryData<string, string, string> Refusals => new()
    {
        // how the service answers, the alert's words, the log line
        { "stopped", WordIds.DailyRewards.NoConnection, "No connection!" },
        { "no reply", WordIds.DailyRewards.NoConnection, "No connection!" },
        { "an hour behind", WordIds.DailyRewards.TimeMismatch, "local/server time mismatch!" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_claim_is_refused_with_an_alert_when_the_server_time_is_missing_or_before_the_stored_moment(string service, string alert, string logged)
    {
        Calendar("C100", "C7");
        // The device's clock is a little past the stored moment, so the calendar offers the claim.
        var stored = ServerUtc.ToLocalTime().AddMinutes(-1);
        // The device stands one minute past this moment, so the claim is offered. With the server
        // set back an hour, its time lies 59 minutes before the same moment and the claim is
        // refused.
        Claimed(0, stored);
        switch (service)
        {
            // The class's Dispose disposes the server again afterwards, so the server has to bear
            // a second call.
            case "stopped": _server.Dispose(); break;
            case "no reply": _server.AnswerNothing(); break;
            default: _server.ServerAt(ServerUtc.AddHours(-1)); break;
        }
        var screen = _game.Open();
        Assert.True(screen.ClaimShown());

        _game.PressClaim(screen);

        Assert.Equal(Translator.GetWord(alert), PopupBody);
        Assert.True(_game.Logged(logged));
        // A refusal leaves day, coins and stored moment as they were, so the reward is not lost,
        // but this screen withdraws both of its buttons.
        Assert.Equal((0, 0), (ClaimedDay, ResourceStash.GetCoins()));
        Assert.Equal(stored.Ticks.ToString(CultureInfo.InvariantCulture), StoredTime);
        Assert.False(screen.ClaimShown());
        Assert.False(screen.AdvertOn());
    }

    [Fact]
    public void A_claim_whose_server_state_was_reset_meanwhile_does_nothing()
    {
        Calendar("C100");
        var screen = _game.Open();
        // Claim is called directly after the server state is reset, without the button that would
        // fetch the time anew. It must see that it has no valid time and stop.
        Web.ServerTime.SetDirty();

        screen.Claim();

        Assert.Equal((0, 0), (ClaimedDay, ResourceStash.GetCoins()));
    }

    /// <summary>
    /// Finished pays the row's 100 twice, once as "AD" and once as "Reward", and claims the day.
    /// Skipped pays nothing and leaves the day unclaimed, though the open screen no longer shows
    /// the claim button.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, 200)]
    [InlineData(ShowResult.Skipped, 0)]
    public void The_advert_doubles_a_coin_day_only_when_watched_to_the_end(ShowResult result, int coins)
    {
        Calendar("C100", "C7");
        var screen = _game.Open();

        _game.Driver().Click(screen.Buttons[DailyRewardsScreen.WatchButtonId]);
        // The advert does not go up at once after the click, so its result can be sent only when
        // the display holds it.
        _game.StepUntilReal(() => _adverts.Adverts.Count == 1, "the advert up", 20);
        _adverts.End(result);
        _game.Step();

        Assert.Equal(coins, ResourceStash.GetCoins());
        Assert.Equal(result == ShowResult.Finished ? 1 : 0, ClaimedDay);
        Assert.Contains(("DailyReward:DoubleReward", (float?)null), _analytics.Design);
        if (coins > 0)
            Assert.Equal(["AD", "Reward"], _analytics.Resources.Where(r => r.itemType == "DailyReward").Select(r => r.itemId));
        Assert.False(screen.ClaimShown());
    }

    /// <summary>
    /// The screen is gone before the advert ends, so payment, claim and save must not depend on it.
    /// No step follows the end of the advert: all three have to happen while its result is being
    /// delivered.
    /// </summary>
    [Fact]
    public void An_advert_that_ends_after_the_calendar_closed_still_pays_and_claims_the_coin_day()
    {
        Calendar("C100", "C7");
        var screen = _game.Open();
        _game.Driver().Click(screen.Buttons[DailyRewardsScreen.WatchButtonId]);
        _game.StepUntilReal(() => _adverts.Adverts.Count == 1, "the advert up", 20);

        Display.Remove(screen);
        _game.Step();
        _adverts.End(ShowResult.Finished);

        Assert.Equal((200, 1), (ResourceStash.GetCoins(), ClaimedDay));
        Assert.False(DailyRewardsScreen.IsRewardClaimable());
        Assert.Contains("\"ClaimedDay\"", File.ReadAllText(_game.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_visit_points_at_a_working_copy_of_the_claim_button_and_ends_with_the_claim()
    {
        Saver.Instance.SetBool(Saver.DAILY_REWARD_TUTORIAL, false);
        Calendar("C100", "C7");
        var screen = _game.Open();
        var tutorial = Display.Get<GenericTutorialScreen>();
        Assert.NotNull(tutorial);
        // Single fails unless the tutorial holds exactly one claim button. Clicking this copy, not
        // the calendar's own button, must make the real claim.
        var copy = tutorial.GetComponentsInChildren<DailyClaimButton>().Single();
        Assert.Equal(Translator.GetWord(WordIds.MetaTutorials.Daily), tutorial.text!.text!.text);

        _game.Driver().Click(copy);
        _game.StepUntilReal(() => ClaimedDay == 1, "the claim", 20);
        _game.StepSeconds(1f);

        Assert.True(Saver.Instance.GetBool(Saver.DAILY_REWARD_TUTORIAL, false));
        Assert.False(Display.Contains<GenericTutorialScreen>());
        Assert.Equal(100, ResourceStash.GetCoins());

        // A second visit shows that the stored flag, not the state of the old screen, keeps the
        // tutorial away.
        Display.Remove(screen);
        _game.Step();
        _game.Open();
        Assert.False(Display.Contains<GenericTutorialScreen>());
    }

    [Fact]
    public void Enter_claims_and_Escape_closes_the_calendar_which_saves_the_claim_and_runs_its_close_action()
    {
        // Day 2: no reminder question after the claim.
        Calendar("C7", "C100", "C8");
        Claimed(1, null);
        bool closed = false;
        DailyRewardsScreen.Open(() => closed = true);
        _game.StepSeconds(0.3f);
        _game.Driver().PressKey(KeyCode.Return);
        _game.StepUntilReal(() => ClaimedDay == 2, "the claim", 20);

        _game.Driver().PressKey(KeyCode.Escape);
        _game.StepSeconds(0.5f);

        Assert.True(closed);
        Assert.False(Display.Contains<DailyRewardsScreen>());
        // After the restart the claimed day and coins can come only from the save written on
        // closing. The restarted game is a separate object, so it is disposed here while the class
        // disposes the first.
        var saved = _game.Restart();
        Assert.Equal(2, ClaimedDay);
        Assert.Equal(100, ResourceStash.GetCoins());
        saved.Dispose();
    }
}
