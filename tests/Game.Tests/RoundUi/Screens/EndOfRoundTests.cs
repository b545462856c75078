/*
 * Plays real offline rounds to the end of the tally and follows the continue, new game and home
 * buttons from there. PlayToTheTally does the shared work: it enters the round, gives the local
 * dog a tree and steps until the state is EndOfRound, calling the test's hooks on the way. Tests
 * then tap continue and step one frame before they look for the results screen. Pay is checked
 * against the save file on disk, not against values in memory.
 */
using Engine;
using Screen;
using Screen.EndGame.Snapshot;
using Screen.EndGameRank.Elements;

namespace Game.Tests.RoundUi.Screens;

/// <summary>Whole offline rounds to their end: the tally, the results with the pay saved, and the ways on.</summary>
[Collection("Engine")]
public sealed class EndOfRoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public EndOfRoundTests()
    {
        DataLibrary.Load();
        // What the boot's persistent object carries across scenes.
        var persistent = new SceneObject("Persistent");
        // These components sit on an object that survives scene loads, because a round and its
        // follow-ups change scenes while the managers must stay.
        persistent.AddComponent<ExpManager>();
        persistent.AddComponent<global::Challenges.ChallengeManager>();
        persistent.AddComponent<Net.Launcher>();
        EngineObject.DontDestroyOnLoad(persistent);
        // Both flags mark a player past the walkthrough, so its welcome gift plays no part in the
        // results.
        Saver.Instance.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
        Saver.Instance.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_round_ends_on_the_results_with_its_pay_saved_and_new_game_plays_another()
    {
        var labels = new List<string>();
        PlayToTheTally(onTally: tally =>
        {
            // Point labels are visible only for part of the tally, so they are gathered on every
            // frame. Inactive bits are skipped and each text is kept once.
            foreach (var bit in tally.GetComponentsInChildren<PointBit>())
                if (bit.sceneObject.activeSelf && !labels.Contains(bit.label!.text)) labels.Add(bit.label.text);
        });
        var tally = Display.Get<EndGameRankScreen>()!;
        int localSeat = _game.Hub.localPlayerNumber.Value;
        var localRow = tally.rankElements[localSeat];

        Assert.Equal(4, tally.rankElements.Count);
        Assert.Contains("+" + _game.Hub.casualGameMode!.pointsForHoldTerritory, labels);
        // The row counted the hold points up to what the room holds.
        Assert.Equal(RankHelpers.GetPointsForPlayerNum(localSeat), localRow.Points);

        tally.continueButton!.Tap();
        _game.Step();
        var results = Display.Get<EndGameScreen>()!;
        var reward = results.reward!;
        // Read before the count-up has ended, so the pay must already be on disk while the reward
        // is still being shown. The totals equal this round's reward alone, as the save starts
        // without earlier coins or experience.
        var saved = SavedValues();
        Assert.Equal(reward.coinsRewarded.ToString(), saved[Saver.TOTAL_COINS]);
        Assert.Equal(reward.expRewarded.ToString(), saved[Saver.TOTAL_EXP]);
        Assert.True(reward.expRewarded > 0, "the held tree's points earn experience");
        // Four dogs on the podium, each on the place of its rank.
        var podium = results.podium!.podiumSnapshot!;
        // Ranks start at 1 and the list at 0, so rank 1 stands at positions[0] and rank 4 at
        // positions[3]. One child on each place rules out two dogs sharing one.
        for (int rank = 1; rank <= 4; rank++) Assert.Equal(1, podium.positions[rank - 1].childCount);

        _game.StepUntil(() => !Display.Contains<GameRewardScreen>(), "the count-up's end", maxSeconds: 10);
        // The old manager is remembered so that the wait cannot be met by the first round. It
        // needs a different, non-null instance that has reached Playing.
        var firstRound = GameManager.Instance;
        results.newGameButton!.Tap();
        _game.StepUntil(() => GameManager.Instance != null && GameManager.Instance != firstRound && GameManager.GetGameState() == GameState.Playing,
            "the second round", maxSeconds: 200);
    }

    [Fact]
    public void The_end_of_a_round_is_heard_in_order_from_the_held_tree_to_the_last_reward_landing()
    {
        // Created before the round is played, so that the tally's sounds are already being
        // recorded when they start.
        var played = new PlayedSounds();
        PlayToTheTally();
        Display.Get<EndGameRankScreen>()!.continueButton!.Tap();
        _game.Step();
        var results = Display.Get<EndGameScreen>()!;
        _game.StepUntil(() => !Display.Contains<GameRewardScreen>(), "the count-up's end", maxSeconds: 10);

        // Bones are not paid in every round, so their sound is expected only when the reward holds
        // some. Otherwise the spread adds nothing to the list.
        played.AssertHeardInOrder(
        [
            "endgame_tree", "endgame_point", EndGameRankScreen.EndSound, EndGameRankScreen.CircleSound,
            EndGameScreen.TrackForRank(results.rank), GameRewardScreen.CountLoop, "endgame_xp", "endgame_coins",
            .. results.reward!.bonesRewarded > 0 ? new[] { "endgame_bones" } : [],
        ]);
    }

    [Fact]
    public void Home_leaves_the_results_for_the_overworld()
    {
        PlayToTheTally();
        Display.Get<EndGameRankScreen>()!.continueButton!.Tap();
        _game.Step();

        Display.Get<EndGameScreen>()!.homeButton!.Tap();

        _game.StepUntil(() => _game.ActiveScene == "Overworld", "the overworld", maxSeconds: 60);
    }

    [Fact]
    public void A_dog_the_ranking_lost_gets_no_row_and_its_tree_pays_without_a_label()
    {
        int lostSeat = -1;
        PlayToTheTally(atEnd: () =>
        {
            // As the round ends, the ranking no longer knows the last dog (it went home).
            foreach (var ranker in EngineObject.FindObjectsByType<PlayerRankingController>()) ranker.enabled = false;
            // The ranking controllers are switched off first, so that their updates do not undo
            // this edit. The last entry is the lowest place, and removing it leaves three of the
            // four dogs.
            var ranking = _game.Hub.playerRankings!.Items;
            lostSeat = ranking[^1];
            ranking.RemoveAt(ranking.Count - 1);
            // With each tree owned by the lost seat, no tree points belong to a dog that has a
            // row, so no point label may become active.
            foreach (var tree in _game.Hub.territorySet!.Items) tree.SetOwner(lostSeat);
        });
        var tally = Display.Get<EndGameRankScreen>()!;

        Assert.Equal(3, tally.rankElements.Count);
        Assert.DoesNotContain(lostSeat, tally.rankElements.Keys);
        Assert.All(tally.GetComponentsInChildren<PointBit>(), bit => Assert.False(bit.sceneObject.activeSelf));
        Assert.Equal(GameState.EndOfRound, GameManager.GetGameState());

        tally.continueButton!.Tap();
        _game.Step();
        var results = Display.Get<EndGameScreen>()!;
        // The loss carries through to the results: three active ranking rows and three dogs in
        // total on the podium.
        Assert.Equal(3, results.rankings!.ranks.Count(r => r.sceneObject.activeSelf));
        Assert.Equal(3, results.podium!.podiumSnapshot!.positions.Sum(p => p.childCount));
    }

    /// <summary>Plays the round to the end of its tally; the actions run in the round's last frames and every frame of the tally.</summary>
    private void PlayToTheTally(Action? atEnd = null, Action<EndGameRankScreen>? onTally = null)
    {
        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        // Until the event delivers the round's end time, this keeps the "nearly over" test below
        // false.
        double end = double.MaxValue;
        _game.Hub.roundBeginEvent!.RegisterListener(e => end = e);
        bool captured = false, ending = false;
        _game.StepUntil(() =>
        {
            // The flag lets the capture happen once, on the first frame of play. The first tree
            // then stays with the local dog and earns the hold points the tests rely on.
            if (!captured && GameManager.GetGameState() == GameState.Playing)
            {
                captured = true;
                _game.Hub.territorySet!.Items[0].SetOwner(_game.Hub.localPlayerNumber.Value);
            }
            // Several frames fall within the last 0.2 s, so the flag makes atEnd run on the first
            // of them only.
            if (!ending && Net.Network.Time > end - 0.2)
            {
                ending = true;
                atEnd?.Invoke();
            }
            // Runs before the state is tested, so the hook also sees the tally on the frame that
            // ends the wait.
            if (Display.TryGet<EndGameRankScreen>(out var tally)) onTally?.Invoke(tally);
            return GameManager.GetGameState() == GameState.EndOfRound;
        }, "the end of the tally", maxSeconds: 200);
    }

    private Dictionary<string, string> SavedValues()
    {
        // The save is a JSON array of objects with a key and a value, both strings, which is why
        // callers compare numbers as text. ToDictionary throws on a repeated key, so a double
        // entry would fail the test.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_game.SavePath));
        return saved.RootElement.EnumerateArray().ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value").GetString()!);
    }
}
