/*
 * Checks the results screen of a finished round in a headless game: what it pays, what it saves,
 * and where its buttons and keys lead. A test first seeds the saved values and the ranking, then
 * opens the screen through the scene helper, because opening is what pays and records. After that
 * it steps the game's clock or taps buttons and reads the outcome from static state such as the
 * saver, router and display. That state is shared across the process, so the class sits in the
 * "Engine" collection, whose tests xUnit does not run in parallel with one another.
 */
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>What the results pay and record as they open, and the ways on from them.</summary>
[Collection("Engine")]
public sealed class ResultsScreenTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the scene helper can be built on
    /// a game that already exists.
    /// </summary>
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound with { RecordSceneRequests = true });
    private readonly ResultsScene _scene;

    public ResultsScreenTests() => _scene = new ResultsScene(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Experience is two per point and coins are one per point plus 20 for first or 10 for second,
    /// with the park's percentages applied last and the fraction dropped: 25.5 pays 25 and 17.5
    /// pays 17.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 50, 25, false, 25, 17, 0)] // (7 + 10) × 1.5 = 25.5 coins; 14 × 1.25 = 17.5 xp
    [InlineData(1, 0, 0, 0, false, 20, 0, 1)] // first place: its coins and a bone, no points no xp
    [InlineData(1, 3, 0, 0, true, 23, 6, 2)] // and the bone touched in play
    [InlineData(4, 12, 0, 0, false, 12, 24, 0)] // no placement coins below third
    [InlineData(-1, 5, 0, 0, false, 5, 10, 0)] // unranked: points only
    public void The_round_pays_coins_experience_and_bones_for_place_points_and_park(
        int rank, int points, int coinPercent, int xpPercent, bool touchedBone, int coins, int xp, int bones)
    {
        // The bonus keys carry the number of the selected world, so the world and both percentages
        // must be saved before the screen opens and works out the reward.
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Robo);
        Saver.Instance.SetInt($"{(int)WorldType.Robo}-CoinBonus", coinPercent);
        Saver.Instance.SetInt($"{(int)WorldType.Robo}-XPBonus", xpPercent);
        _game.Hub.localPlayerTouchedBone.m_variable!.SetValue(touchedBone);
        // The ranking lists seats from first place down, and seat 0 is the local player. Rank 4
        // gives [9, 9, 1, 0], with 9 as a filler seat, rank 1 gives [0, 1], and rank -1 gives [1],
        // where seat 0 is missing.
        _scene.Rank(points, Ranking(rank));
        // Opening the screen changes the balances, so they are read before it; the later
        // comparison then holds whatever the save started with.
        int coinsBefore = ResultsScene.Coins, bonesBefore = ResultsScene.Bones, expBefore = ResultsScene.Exp;

        var screen = _scene.Open();

        Assert.Equal((coins, xp, bones), (screen.reward!.coinsRewarded, screen.reward.expRewarded, screen.reward.bonesRewarded));
        Assert.Equal((coinsBefore + coins, bonesBefore + bones, expBefore + xp), (ResultsScene.Coins, ResultsScene.Bones, ResultsScene.Exp));
        Assert.Equal(RankHelpers.RankToString(rank), screen.localPlayerRank!.rankText!.text);
        // The wallet starts from the balances before the round and counts up from there.
        var stash = Screen.Utility.PlayerStash.Get(screen.transform)!;
        Assert.Equal(coinsBefore.ToString(), stash.coins!.m_text!.text);
    }

    /// <summary>
    /// The string holds wins, losses, plays, firsts, seconds, thirds and fourths in that order.
    /// Only first place is a win and only fourth a loss, so second and third raise just the plays
    /// and their own place.
    /// </summary>
    [Theory]
    [InlineData(1, "1,0,1,1,0,0,0", 3, 6, "endgame_first")]
    [InlineData(2, "0,0,1,0,1,0,0", 0, 5, "endgame_second")]
    [InlineData(3, "0,0,1,0,0,1,0", 0, 5, "endgame_third")]
    [InlineData(4, "0,1,1,0,0,0,1", 0, 5, "endgame_fourth")]
    [InlineData(-1, "0,0,1,0,0,0,0", 0, 5, "endgame_fourth")] // unranked: only the play counts
    public void A_rank_counts_for_the_dog_and_the_win_streak_and_is_saved(int rank, string winsLossesPlaysFirstsToFourths, int streak, int totalWins, string music)
    {
        Saver.Instance.SetString(Saver.CURRENT_DOG, "pawmead_dog_02");
        // A streak of 2 and a total of 5 let both outcomes show: a win gives 3 and 6, while
        // another rank drops the streak to 0 and leaves the total at 5.
        Saver.Instance.SetInt(global::Challenges.Tracker.ConsequentWinsKey, 2);
        Saver.Instance.SetInt(global::Challenges.Tracker.TotalWinsKey, 5);
        global::Challenges.Tracker.Reset();
        _scene.Rank(4, Ranking(rank));

        _scene.Open();

        var s = DEX.Progress.GetStatsWithID("pawmead_dog_02")!;
        Assert.Equal(winsLossesPlaysFirstsToFourths, string.Join(",", s.wins, s.losses, s.plays, s.firsts, s.seconds, s.thirds, s.fourths));
        // The fallback of -1 keeps a missing key from passing as a streak that was really saved as
        // 0.
        Assert.Equal(streak, Saver.Instance.GetInt(global::Challenges.Tracker.ConsequentWinsKey, -1));
        Assert.Equal(totalWins, Saver.Instance.GetInt(global::Challenges.Tracker.TotalWinsKey, -1));
        // Other challenge actions may have been submitted before, so only the last one is read;
        // its conditions hold the rank first and then the streak after this round.
        var placement = global::Challenges.ChallengeManager.Submitted[^1];
        Assert.Equal(global::Challenges.Action.PLACEMENT, placement.action);
        Assert.Equal([rank, streak], placement.conditions.Cast<int>());
        Assert.NotNull(global::Audio.Speaker.FindPlayingSource(music));
        // Reading the file itself shows that the result reached the disk and not just the saver's
        // memory.
        var saved = File.ReadAllText(_game.SavePath);
        Assert.Contains("pawmead_dog_02", saved);
        Assert.Contains(Saver.TOTAL_EXP, saved);
    }

    [Fact]
    public void A_watched_video_doubles_the_coins_once_and_leaving_then_asks_for_no_interstitial()
    {
        // Eight points in first place pay 8 + 20 = 28 coins, which is the amount the video must
        // add a second time.
        _scene.Rank(8, 0, 1);
        var screen = _scene.Open();
        int paid = ResultsScene.Coins;
        var offer = screen.watchVideoButton!;

        // The second tap comes before the advert has started, and still only one rewarded video
        // may be asked for.
        offer.Tap();
        offer.Tap();
        _game.StepUntil(() => _scene.Adverts.Adverts.Count > 0, "the video");
        _scene.Adverts.End(Advertisements.ShowResult.Finished);
        _game.StepFrames(2);

        Assert.Equal(["rewardedVideo"], _scene.Adverts.Adverts);
        Assert.Equal(paid + 28, ResultsScene.Coins);
        Assert.True(offer == null, "the offer is gone");
        Assert.Equal((paid + 28).ToString(), screen.currencyStats!.coinText!.text);

        // The high count of games played keeps a short session from being the reason that no
        // interstitial follows; the watched video has to be.
        Advertisements.Ads.Session.gamesPlayed = 99;
        screen.homeButton!.Tap();
        Assert.Equal(["rewardedVideo"], _scene.Adverts.Adverts);
    }

    [Fact]
    public void Home_and_new_game_ask_for_one_interstitial_and_take_one_route()
    {
        // This entry must be in place before the tap on home; with it, leaving the results asks
        // for an interstitial.
        DataLibrary.variables[VariableKeys.ShowAdGameInterval] = new global::Data.Variable(VariableKeys.ShowAdGameInterval, ["1", "0"]);
        _scene.Rank(3, 1, 0);
        var screen = _scene.Open();

        // The first tap decides. The second tap on home and the one on new game must neither ask
        // for another advert nor replace the overworld route.
        screen.homeButton!.Tap();
        screen.homeButton.Tap();
        screen.newGameButton!.Tap();

        Assert.Equal(["video"], _scene.Adverts.Adverts);
        Assert.Equal(Router.Route.Overworld, Router.ActiveRoute);
        Assert.True(Display.Contains<LoadingGameScreen>());
    }

    [Theory]
    [InlineData(Engine.KeyCode.Return, Router.Route.RestartCurrent)]
    [InlineData(Engine.KeyCode.Escape, Router.Route.Overworld)]
    public void The_keyboard_plays_again_with_enter_and_goes_home_with_escape(Engine.KeyCode key, Router.Route route)
    {
        // Starting from a route that neither key leads to means the final check can pass only if
        // the key changed it.
        Router.ActiveRoute = Router.Route.Casual;
        _scene.Rank(3, 0, 1);
        _scene.Open();
        // The count-up and its overlay lie over the results at first, so the key is fed only once
        // both have gone.
        _game.StepUntil(() => !Display.Contains<GameRewardScreen>() && !Display.Contains<OverlayScreen>(), "the count-up's end", maxSeconds: 10);

        // The key is down for one step and then released by an empty state, so it does not stay
        // held in the static input.
        Engine.Input.Feed(new Engine.InputState().SetKey(key, true));
        _game.Step();
        Engine.Input.Feed(new Engine.InputState());

        Assert.Equal(route, Router.ActiveRoute);
        Assert.True(Display.Contains<LoadingGameScreen>());
    }

    [Theory]
    [InlineData(35, 3, true)] // 35 + 6 crosses level 1 at 40
    [InlineData(41, 3, false)] // 41 + 6 stays in level 1
    public void A_level_crossed_this_round_brings_the_level_up_screen_after_the_count_up(int expBefore, int points, bool levelUp)
    {
        Saver.Instance.SetInt(Saver.TOTAL_EXP, expBefore);
        // The previous level is saved to match the starting experience, so a level crossed can
        // come only from the six points of experience this round pays.
        Saver.Instance.SetInt(Saver.PREVIOUS_PLAYER_LVL, ExpManager.LvlForExp(expBefore));
        _scene.Rank(points, 1, 0);
        // The sound recorder is made before the screen opens, so that it is listening through the
        // whole count-up.
        var played = new PlayedSounds();
        _scene.Open();

        _game.StepUntil(() => !Display.Contains<GameRewardScreen>(), "the count-up's end", maxSeconds: 10);

        Assert.Equal(levelUp, Display.TryGet<LevelUpScreen>(out var screen));
        Assert.Equal(levelUp, played.Heard("endgame_level_up"));
        if (!levelUp) return;
        Assert.Equal(("Level 0", "Level 1"), (screen.prevLevelText!.text, screen.nextLevelText!.text));
        // Nothing is tapped here: the level-up screen has to close by itself within this time.
        _game.StepSeconds(5.5f);
        Assert.False(Display.Contains<LevelUpScreen>());
    }

    [Fact]
    public void A_cup_match_records_its_result_and_hands_over_to_the_standings_whose_end_plays_the_next_match()
    {
        _game.UseMode(GameModeData.GameMode.Cup);
        var cup = CupMode.CupManager.Instance!;
        cup.Begin();
        // The same entry makes the home button ask for an advert in the test above, so the empty
        // advert list at the end shows that the cup's own way on asks for none.
        DataLibrary.variables[VariableKeys.ShowAdGameInterval] = new global::Data.Variable(VariableKeys.ShowAdGameInterval, ["1", "0"]);
        _scene.Rank(5, 0, 1);

        var results = _scene.Open();
        _game.Step();

        // The active match has moved from index 0 to 1, so the win just recorded is found under
        // matches[0].
        Assert.Equal(1, cup.CurrentData.Active().currentMatchId);
        Assert.Equal(global::CupMode.CupMatchStatus.Win, cup.CurrentData.Active().matches[0].status);
        Assert.True(results == null, "the results made way for the standings");
        Assert.False(Display.Contains<GameRewardScreen>());
        var standings = Display.Get<Screen.Cup.CupScreen>()!;
        Assert.False(standings.startBtn!.interactable, "the next match waits for the points to land");
        _game.StepUntil(() => standings.startBtn.interactable, "the standings settled", 10);

        standings.startBtn.Tap();
        _game.StepSeconds(0.5f);

        Assert.Equal(Router.Route.RestartCurrent, Router.ActiveRoute);
        Assert.Empty(_scene.Adverts.Adverts);
    }

    /// <summary>The ranking that puts the local seat (0) at the rank, the rival on another place; -1 leaves seat 0 out.</summary>
    private static int[] Ranking(int rank) => rank switch
    {
        -1 => [1],
        1 => [0, 1],
        _ => [.. Enumerable.Repeat(9, rank - 2), 1, 0],
    };
}
