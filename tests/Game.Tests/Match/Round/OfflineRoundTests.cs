using Engine;
using Net;

namespace Game.Tests.MatchRound;

/// <summary>One whole offline casual round, from joining to the end of the round, with the local human and bots.</summary>
[Collection("Engine")]
public sealed class OfflineRoundTests : IDisposable
{
    private readonly RoundGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_casual_round_runs_its_timeline_fills_every_seat_once_and_reports_it()
    {
        var states = new List<(GameState State, double At)>();
        _game.Hub.gameStateChangedEvent!.RegisterListener(s => states.Add(((GameState)s, Network.Time)));
        int botsMadeAfterFull = 0;
        bool full = false;

        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        double joinedAt = Network.Time;
        _game.StepUntil(() =>
        {
            int bots = CountBots();
            if (full && bots > 3) botsMadeAfterFull++;
            full |= GameManager.roomPlayers.Count == 4;
            return GameManager.GetGameState() == GameState.EndOfRound;
        }, "the end of the round", maxSeconds: 200);

        float begin = _game.Hub.roundBeginTime.Value;
        double spawning = At(states, GameState.Spawning);
        double playing = At(states, GameState.Playing);
        double ended = At(states, GameState.EndAnimation);
        double over = At(states, GameState.EndOfRound);
        const double frame = RoundGame.Frame * 1.5;

        // Checkpoints: (what, actual, expected, tolerance).
        (string What, double Actual, double Expected, double Tolerance)[] checkpoints =
        [
            ("casual master waits 30 s for humans", begin - joinedAt, 30, 0.1),
            ("spawning 7 - 4 s after the bots fill the room", spawning - begin, 3, 4 * frame),
            ("play 4 s after spawning", playing - spawning, 4, frame),
            ("the end 120 s after play", ended - playing, 120, frame),
            ("the tally takes its 3 s", over - ended, 3, 2 * frame),
            ("the restart time is 30 s after the end", _game.Hub.roundRestartTime.Value - ended, 30, 0.05),
        ];
        foreach (var c in checkpoints) Assert.True(Math.Abs(c.Actual - c.Expected) <= c.Tolerance, $"{c.What}: {c.Actual:0.000} s, expected {c.Expected} s");
        Assert.Equal([GameState.WaitingForPlayers, GameState.Spawning, GameState.Playing, GameState.EndAnimation, GameState.EndOfRound], states.ConvertAll(s => s.State).GetRange(states.Count - 5, 5));

        var seats = new List<int>();
        foreach (var dog in GameManager.roomPlayers) seats.Add(NetworkHelpers.GetPlayerNumFromPlayerControl(dog));
        seats.Sort();
        Assert.Equal([0, 1, 2, 3], seats);
        Assert.Equal(3, CountBots());
        Assert.Equal(0, botsMadeAfterFull);

        var events = _game.Analytics.Events;
        Assert.Contains("Gameplay:Casual:Bots=3", events);
        Assert.Contains("Gameplay:Casual:Started", events);
        Assert.Contains("Start:Casual", events);
        Assert.Contains("Gameplay:Casual:Ended", events);
        Assert.True(events.IndexOf("Gameplay:Casual:Bots=3") < events.IndexOf("Gameplay:Casual:Started"));
        Assert.True(events.IndexOf("Gameplay:Casual:Started") < events.IndexOf("Gameplay:Casual:Ended"));
        Assert.False(Network.CurrentRoom!.IsOpen);
    }

    private static int CountBots()
    {
        int bots = 0;
        foreach (var ai in EngineObject.FindObjectsByType<AIControl>())
        {
            if (ai.enabled) bots++;
        }
        return bots;
    }

    private static double At(List<(GameState State, double At)> states, GameState state)
    {
        var found = states.FindLast(s => s.State == state);
        Assert.True(found.State == state, $"{state} never began");
        return found.At;
    }
}
