/*
 * Plays one offline round from start to results and checks what it wrote to the save file. The
 * test first seeds the current dog, a win streak and three served challenges, then enters the
 * round, captures one territory and steps until the results screen is up. The expected values
 * depend on the rank the local player happens to reach, so the rank is read back and the
 * assertions follow it.
 */
using Engine;

namespace Game.Tests.Meta.Results;

/// <summary>One whole offline round leaves its mark on the progression in the save.</summary>
[Collection("Engine")]
public sealed class RoundProgressionTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_round_updates_the_dogs_statistics_the_win_counters_and_the_accepted_challenges_in_the_save()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        // What the boot's persistent object carries across scenes.
        var persistent = new SceneObject("Persistent");
        persistent.AddComponent<global::Challenges.ChallengeManager>();
        // The manager must survive the scene change into the round, or nothing would be there to
        // follow the challenges.
        EngineObject.DontDestroyOnLoad(persistent);
        Saver.Instance.SetString(Saver.CURRENT_DOG, "robo_dog_01");
        Saver.Instance.SetInt(global::Challenges.Tracker.ConsequentWinsKey, 2);
        Saver.Instance.SetString(global::Challenges.Keys.ServedChallenge, "20(5-0),28(1-3),0(5-0)"); // captures, a top-3 place, barks
        Saver.Instance.SetString(global::Challenges.Keys.ServedTime, Time.Clock.UtcNow.Ticks.ToString());

        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        bool captured = false;
        // The condition also acts on the game while it waits. The flag keeps the capture to a
        // single one, which the counts of 1 below rely on.
        _game.StepUntil(() =>
        {
            if (!captured && GameManager.GetGameState() == GameState.Playing)
            {
                captured = true;
                _game.Hub.territorySet!.Items[0].SetOwner(_game.Hub.localPlayerNumber.Value);
            }
            // Continue at once: the results (and all they record) follow a tally cut short too.
            if (Screen.Display.TryGet<Screen.EndGameRankScreen>(out var tally)) tally.continueButton!.Tap();
            return Screen.Display.Contains<Screen.EndGameScreen>();
        }, "the results", maxSeconds: 200);
        Assert.Equal(GameState.EndOfRound, GameManager.GetGameState());

        // Read from the file, not from Saver, to prove the values reached the disk. Entries are
        // key and value pairs whose values are strings, so numbers compare as text.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_game.SavePath));
        var values = saved.RootElement.EnumerateArray().ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value").GetString()!);

        var dex = DEX.Progress.GetStatsWithID("robo_dog_01")!;
        Assert.Equal((1, 1), (dex.plays, dex.captures));
        Assert.Contains("{\"id\":\"robo_dog_01\",\"wins\":", values[Saver.DEX_STATS]);
        Assert.Equal("1", values[global::Challenges.Tracker.TotalCapturesKey]);
        int rank = RankHelpers.GetRankForPlayerNum(_game.Hub.localPlayerNumber.Value);
        Assert.Equal(rank == 1 ? "3" : "0", values[global::Challenges.Tracker.ConsequentWinsKey]);
        Assert.Equal("20(5-0),28(1-3),0(5-0)", values[global::Challenges.Keys.AcceptedChallenge]);
        // One figure per served challenge, in the order served: the capture counts 1, the place
        // counts 1 for ranks 1 to 3, and no bark was made.
        Assert.Equal(rank is >= 1 and <= 3 ? "1,1,0" : "1,0,0", values[global::Challenges.Keys.ChallengeProgress]);
        Assert.True(values.ContainsKey(global::Challenges.Keys.AcceptedTime));
    }
}
