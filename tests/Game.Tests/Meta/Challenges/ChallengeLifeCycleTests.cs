/*
 * Follows a challenge set through ChallengeManager by way of ChallengeGame, which supplies the
 * playing round, the clock and the recorded analytics. A set is stored as text such as
 * 0(5-0),29(3-2),33(4-0): a row ID, then the target and the rank. It is served under one key,
 * moves to another when accepted, gathers progress as a comma-separated list, and goes away when
 * it times out or its reward is claimed. The IDs refer to rows of the built-in sheets, so
 * renumbering those rows breaks these tests.
 */
using System.Text.RegularExpressions;
using Challenges;
using Action = Challenges.Action;

namespace Game.Tests.Meta.Challenges;

/// <summary>A challenge set from serving to its reward or its time-out, on a clock stepped by hand.</summary>
[Collection("Engine")]
public sealed class ChallengeLifeCycleTests : IDisposable
{
    /// <summary>
    /// Replaced by the restart test. The Manager property reads through this field, so it follows
    /// to the new game's manager, whereas a manager held in a local variable would be the old one.
    /// </summary>
    private ChallengeGame _game = new();

    public void Dispose() => _game.Dispose();

    private ChallengeManager Manager => _game.Manager;

    [Fact]
    public void A_served_set_has_three_different_actions_with_targets_drawn_from_their_rows()
    {
        // Draws are random, so the rules are checked on 40 sets. Deleting the key is what forces a
        // new draw, because a served set is otherwise kept.
        for (int draw = 0; draw < 40; draw++)
        {
            Saver.Instance.DeleteKey(Keys.ServedChallenge);
            var set = Manager.ServeChallenge()!;

            Assert.Equal(3, set.Length);
            Assert.Equal(3, set.Select(c => c.template.action).Distinct().Count());
            foreach (var c in set)
            {
                var (x, y) = (c.template.value.x, c.template.value.y);
                // The upper bound y is exclusive: x = 3 and y = 6 allow targets 3, 4 and 5. When y
                // is not above x, the target is simply x.
                if (y > x) Assert.InRange(c.Target, x, y - 1);
                else Assert.Equal(x, c.Target);
                Assert.Equal(0, c.Current);
            }
            var text = Saver.Instance.GetString(Keys.ServedChallenge, "");
            Assert.Matches(new Regex(@"^\d+\(\d+-\d+\),\d+\(\d+-\d+\),\d+\(\d+-\d+\)$"), text);
            Assert.Equal(string.Join(",", set.Select(c => $"{c.template.ID}({c.Target}-{c.Rank})")), text);
        }
        // The time is stored as UTC ticks in text. Exact equality works because this clock moves
        // only when a test advances it.
        Assert.Equal(_game.Clock.UtcNow.Ticks.ToString(), Saver.Instance.GetString(Keys.ServedTime, ""));
        Assert.True(Saver.Instance.HasKey(Saver.CHALLENGE_REWARD_ITEM_TYPE));
        // Serving alone starts nothing; a state other than None needs an accepted set.
        Assert.Equal(State.None, Manager.GetCurrentState());
    }

    [Fact]
    public void A_served_set_is_kept_for_24_hours_then_replaced()
    {
        Manager.ServeChallenge();
        var served = Saver.Instance.GetString(Keys.ServedChallenge, "");
        var servedAt = Saver.Instance.GetString(Keys.ServedTime, "");

        _game.Advance(TimeSpan.FromHours(23.9));
        Manager.ServeChallenge();
        Assert.Equal(served, Saver.Instance.GetString(Keys.ServedChallenge, ""));
        Assert.False(Manager.Has24HoursPassed());

        // Brings the total to 24.1 hours, just past the limit that 23.9 hours stayed under.
        _game.Advance(TimeSpan.FromHours(0.2));
        Assert.True(Manager.Has24HoursPassed());
        Manager.ServeChallenge();
        // Compares the serving time and not the set, since a new random draw could happen to
        // repeat the old one.
        Assert.NotEqual(servedAt, Saver.Instance.GetString(Keys.ServedTime, ""));
    }

    [Fact]
    public void An_accepted_set_runs_for_20_minutes_then_times_out_and_is_dropped()
    {
        Saver.Instance.SetString(Keys.ServedChallenge, "0(5-0),29(3-2),33(4-0)");
        // Progress left over from an earlier set, which acceptance has to remove, or the new set
        // would start at 1,1,1.
        Saver.Instance.SetString(Keys.ChallengeProgress, "1,1,1");
        Manager.AcceptChallenge();

        Assert.False(Saver.Instance.HasKey(Keys.ServedChallenge));
        Assert.False(Saver.Instance.HasKey(Keys.ServedTime));
        Assert.False(Saver.Instance.HasKey(Keys.ChallengeProgress));
        Assert.Equal("0(5-0),29(3-2),33(4-0)", Saver.Instance.GetString(Keys.AcceptedChallenge, ""));
        Assert.Equal(["Challenges:Accepted:0", "Challenges:Accepted:29", "Challenges:Accepted:33"], _game.Analytics.Events);
        Assert.Equal(State.Running, Manager.GetCurrentState()); // the set loads on the first look
        Assert.Equal("20:00", Manager.GetTimeRemainingFormatted());
        Assert.Equal([0, 0, 0], Manager.GetChallenges()!.Select(c => c.Current));
        Assert.Same(Manager.ServeChallenge()![0].template, Manager.GetChallenges()![0].template); // no new draw while accepted

        _game.Advance(TimeSpan.FromMinutes(12.5));
        Assert.Equal("07:30", Manager.GetTimeRemainingFormatted());
        Assert.Equal(TimeSpan.FromMinutes(12.5), Manager.GetTimeElapsed());
        Assert.Equal(TimeSpan.FromMinutes(7.5), Manager.GetTimeRemaining());

        // 12.5 and 7.5 minutes make exactly 20, which still counts as running. The set times out
        // only once the limit is exceeded, here by one second.
        _game.Advance(TimeSpan.FromMinutes(7.5));
        Assert.Equal(State.Running, Manager.GetCurrentState());
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(State.Timeout, Manager.GetCurrentState());
        Assert.Equal("00:00", Manager.GetTimeRemainingFormatted());

        _game.Submit(Action.BARK);
        Assert.Equal("", ChallengeGame.Progress); // too late to count

        bool called = false;
        // For a timed-out set TryReward returns false, runs the callback at once since no screen
        // will open, and drops the set.
        Assert.False(Manager.TryReward(() => called = true));
        Assert.True(called);
        Assert.Equal(State.None, Manager.GetCurrentState());
        Assert.False(Manager.HasAcceptedChallenge);
        Assert.Null(Manager.GetChallenges());
    }

    [Fact]
    public void A_plain_deed_is_one_shared_event_that_takes_no_condition_and_is_logged_at_each_submission()
    {
        var bark = ChallengeEvent.Of(Action.BARK);
        Assert.Same(bark, ChallengeEvent.Of(Action.BARK));
        // The one object serves every plain bark, so a condition added to it would appear in all
        // of them. It refuses instead.
        Assert.Throws<InvalidOperationException>(() => bark.AddCondition(1));
        Assert.Empty(bark.conditions);

        // Submitted is static and may already hold entries, so only those added after this point
        // are compared.
        int before = ChallengeManager.Submitted.Count;
        _game.Submit(Action.BARK);
        _game.Submit(Action.BARK);
        Assert.Equal([bark, bark], ChallengeManager.Submitted.Skip(before));
    }

    [Fact]
    public void A_clock_set_back_before_the_acceptance_drops_the_set()
    {
        _game.Accept("0(5-0),29(3-2),33(4-0)");
        _game.Clock.SetUtc(_game.Clock.UtcNow.AddMinutes(-1));
        // The time since acceptance is now minus one minute. That counts as out of time instead of
        // giving the player extra minutes, and the call itself drops the set.
        Assert.True(Manager.OutOfTime());
        Assert.False(Manager.HasAcceptedChallenge);
        Assert.Empty(Manager.AcceptedChallenges);
    }

    /// <summary>
    /// Each row holds a label, the accepted set, the events and the progress text expected at the
    /// end. A placement carries the rank and then the streak: with 29(3-2), ranks 1 and 2 count
    /// while 3 and 4 do not, giving 2. With 31(3-1) progress is the streak itself, so 1, 2 and then
    /// a lost round end at 0. With 33(4-0), holding 2 or 3 trees leaves 0, holding 4 completes it,
    /// and a later 1 cannot undo that.
    /// </summary>
    public static TheoryData<string, string, (Action action, int[] conditions)[], string> Events => new()
    {
        { "counting: every event of the action adds one", "0(5-0),12(1-0),20(5-0)",
            [(Action.BARK, []), (Action.BARK, []), (Action.POO, []), (Action.POO, []), (Action.ZOOMIES, [])], "2,1,0" },
        { "placement: ranks up to the row's rank count", "29(3-2),0(5-0),12(1-0)",
            [(Action.PLACEMENT, [1, 1]), (Action.PLACEMENT, [3, 0]), (Action.PLACEMENT, [2, 0]), (Action.PLACEMENT, [4, 0])], "2,0,0" },
        { "a streak takes the streak, so a loss sets it to 0", "31(3-1),0(5-0),12(1-0)",
            [(Action.PLACEMENT, [1, 1]), (Action.PLACEMENT, [1, 2]), (Action.PLACEMENT, [2, 0])], "0,0,0" },
        { "a streak reaching its target completes", "31(3-1),0(5-0),12(1-0)",
            [(Action.PLACEMENT, [1, 2]), (Action.PLACEMENT, [1, 3]), (Action.PLACEMENT, [2, 0])], "3,0,0" },
        { "holding trees: below the target resets, reaching it completes for good", "33(4-0),0(5-0),12(1-0)",
            [(Action.HOLD_TERRITORY, [2]), (Action.HOLD_TERRITORY, [3]), (Action.HOLD_TERRITORY, [4]), (Action.HOLD_TERRITORY, [1])], "4,0,0" },
        { "holding trees below the target stays at 0", "33(4-0),0(5-0),12(1-0)",
            [(Action.HOLD_TERRITORY, [3]), (Action.HOLD_TERRITORY, [1])], "0,0,0" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_advance_the_challenges_of_their_action_by_the_rows_condition(string what, string set, (Action action, int[] conditions)[] events, string progress)
    {
        _game.Accept(set);
        foreach (var (action, conditions) in events) _game.Submit(action, conditions);
        // Compared by hand so that a failure shows the row's label beside the progress reached.
        Assert.True(progress == ChallengeGame.Progress, $"{what}: {ChallengeGame.Progress}");
    }

    [Fact]
    public void Only_completing_a_counting_challenge_pops_the_toast()
    {
        var toasts = new List<AcceptedChallenge>();
        ChallengeManager.ChallengeCompleted += toasts.Add;
        _game.Accept("12(2-0),33(1-0),30(1-1)");

        _game.Submit(Action.POO);
        Assert.Empty(toasts);
        // Holding 3 trees against a target of 1 completes the challenge silently, and its progress
        // is saved as 1, the target, not 3.
        _game.Submit(Action.HOLD_TERRITORY, 3);
        _game.Submit(Action.PLACEMENT, 1, 1);
        Assert.Empty(toasts);
        _game.Submit(Action.POO);
        _game.Submit(Action.POO); // complete already: counts no further
        Assert.Equal([Manager.AcceptedChallenges[0]], toasts);
        Assert.Equal("2,1,1", ChallengeGame.Progress);
        Assert.Equal(State.Completed, Manager.GetCurrentState());
    }

    [Fact]
    public void A_new_round_resets_the_one_round_challenges_only()
    {
        // The two poos below advance both the second and the third challenge, so the reset can be
        // seen to clear one and spare the other.
        _game.Accept("2(2-0),12(2-0),15(2-0)"); // one-round barks, poos of any round, one-round poos
        _game.Submit(Action.BARK);
        _game.Submit(Action.BARK);
        _game.Submit(Action.POO);
        _game.Submit(Action.POO);
        Assert.Equal("2,2,2", ChallengeGame.Progress);

        Manager.ResetOneRoundChallengeProgress();

        Assert.Equal([0, 2, 0], Manager.AcceptedChallenges.Select(c => c.Current));
        Assert.Equal("2,2,2", ChallengeGame.Progress); // saved with the next event
        // No challenge in this set asks for zoomies, yet the event still writes the progress,
        // which brings the saved text in line with the reset counts.
        _game.Submit(Action.ZOOMIES);
        Assert.Equal("0,2,0", ChallengeGame.Progress);
    }

    [Theory]
    [InlineData("the tutorial")]
    [InlineData("before spawning")]
    [InlineData("a custom room")]
    [InlineData("after the 20 minutes")]
    public void Events_change_and_save_nothing_in(string where)
    {
        _game.Accept("0(5-0),12(1-0),20(5-0)");
        // ChallengeGame starts in a casual round that is playing. Each case spoils one condition
        // for counting and leaves the others as they were, so every condition is tested by itself.
        switch (where)
        {
            case "the tutorial": _game.Hub.currentGameMode!.Value = _game.Hub.tutorialGameMode; break;
            case "before spawning": _game.SetState(GameState.WaitingForPlayers); break;
            case "a custom room": _game.Hub.customRoomName.m_variable!.SetValue("bobs-park"); break;
            default: _game.Advance(TimeSpan.FromMinutes(21)); break;
        }
        _game.Submit(Action.BARK);
        Assert.True(Manager.AcceptedChallenges.All(c => c.Current == 0), where);
        // The key must be absent altogether: a saved 0,0,0 would mean that the event had got
        // through.
        Assert.False(Saver.Instance.HasKey(Keys.ChallengeProgress), where);
    }

    [Fact]
    public void A_completed_set_stays_until_its_reward_is_claimed_even_across_a_restart()
    {
        var opened = new List<Difficulty>();
        System.Action? close = null;
        // Keeps the close callback, so the test decides when the reward screen closes.
        ChallengeManager.RewardScreenRequested += (d, onClose) => { opened.Add(d); close = onClose; };
        _game.Accept("12(1-0),30(1-1),32(0-0)"); // easy poo, hard win, a target of 0 done at once
        _game.Submit(Action.POO);
        _game.Submit(Action.PLACEMENT, 1, 1);
        _game.Advance(TimeSpan.FromMinutes(30)); // completed sets outlive their 20 minutes

        bool firstClosed = false, secondClosed = false;
        Assert.True(Manager.TryReward(() => firstClosed = true));
        Assert.Equal([Difficulty.HARD], opened);
        // With the screen already requested, a second call opens no other, but its callback is
        // kept and runs with the first one on closing.
        Assert.True(Manager.TryReward(() => secondClosed = true)); // the overworld still hears of the reward
        Assert.Single(opened);
        Assert.Equal(State.Completed, Manager.GetCurrentState());

        // Quitting with the reward screen open: the set is still there at the next start.
        _game = _game.Restart();
        opened.Clear();
        // Subscribed again for the restarted game. The single entry expected in opened below also
        // shows that the handler from before the restart no longer fires.
        ChallengeManager.RewardScreenRequested += (d, onClose) => { opened.Add(d); close = onClose; };
        Assert.Equal(State.Completed, _game.Manager.GetCurrentState());
        Assert.True(_game.Manager.TryReward(() => firstClosed = true));
        Assert.True(_game.Manager.TryReward(() => secondClosed = true));
        Assert.Equal([Difficulty.HARD], opened);

        // Claiming drops the set and logs its completion while the screen is still open; the
        // waiting callbacks run only when it closes.
        _game.Manager.ClaimReward();
        Assert.False(Manager.HasAcceptedChallenge);
        Assert.Contains("Challenges:Complete:30", _game.Analytics.Events);
        Assert.False(firstClosed || secondClosed);
        close!();
        Assert.True(firstClosed && secondClosed);
        Assert.False(_game.Manager.IsRewardScreenShown);
        Assert.False(_game.Manager.TryReward(null));
    }

    [Fact]
    public void Without_a_reward_screen_a_completed_set_waits()
    {
        _game.Accept("12(1-0),16(1-0),8(1-0)");
        _game.Submit(Action.POO);
        _game.Submit(Action.ZOOMIES);
        _game.Submit(Action.SUPER_BARK);
        bool called = false;
        // Nobody listens to RewardScreenRequested here. TryReward returns false and runs the
        // callback at once, just as after a time-out, but the completed set is kept so that the
        // reward can still be claimed later.
        Assert.False(Manager.TryReward(() => called = true));
        Assert.True(called);
        Assert.Equal(State.Completed, Manager.GetCurrentState());
    }

    /// <summary>
    /// The rows fail in different ways: an entry without the ID(target-rank) form, an ID that leads
    /// to no row, and a target that is not a number. One bad entry discards the whole set.
    /// </summary>
    [Theory]
    [InlineData("12(1-0),banana")]
    [InlineData("999(1-0),0(2-0),1(3-0)")]
    [InlineData("12(1-0),0(two-0),1(3-0)")]
    public void A_stored_set_that_does_not_read_is_kept_aside_and_dropped(string text)
    {
        // A valid set with some progress comes first, so that the accepted time and the progress
        // exist and their removal below means something.
        _game.Accept("12(3-0),0(5-0),20(5-0)");
        _game.Submit(Action.POO);
        Manager.AcceptedChallenges.Clear(); // as at the next start, before the set is read
        Saver.Instance.SetString(Keys.AcceptedChallenge, text);

        Assert.Equal(State.None, Manager.GetCurrentState());
        // The unreadable text is copied under its own key plus a suffix, so it can still be looked
        // at after the set is dropped.
        Assert.Equal(text, Saver.Instance.GetString(Keys.AcceptedChallenge + Saver.UNREADABLE_SUFFIX, ""));
        Assert.False(Saver.Instance.HasKey(Keys.AcceptedTime));
        Assert.False(Saver.Instance.HasKey(Keys.ChallengeProgress));
        Assert.NotNull(Manager.ServeChallenge()); // and the next set is served as usual
    }

    /// <summary>
    /// In the first row the leading 1 could be read, but one bad entry resets the whole list, so
    /// the count is 0. In the second only the time is lost: the set times out, while the poo
    /// already counted stays at 1.
    /// </summary>
    [Theory]
    [InlineData(Keys.ChallengeProgress, "1,x,0", State.Running, 0)]
    [InlineData(Keys.AcceptedTime, "soon", State.Timeout, 1)] // a time that does not read counts as long ago
    public void A_stored_progress_or_time_that_does_not_read_is_kept_aside_and_counts_as_its_default(string key, string text, State state, int poos)
    {
        _game.Accept("12(3-0),0(5-0),20(5-0)");
        _game.Submit(Action.POO);
        Manager.AcceptedChallenges.Clear();
        Saver.Instance.SetString(key, text);

        Assert.Equal(state, Manager.GetCurrentState());
        Assert.Equal(text, Saver.Instance.GetString(key + Saver.UNREADABLE_SUFFIX, ""));
        Assert.Equal(poos, Manager.AcceptedChallenges[0].Current);
    }
}
