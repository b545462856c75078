/*
 * Plays one offline casual round at simulated speed and checks its timeline, seats, bots, tally
 * and analytics. Listeners for state changes and points are attached before the round is entered,
 * and the stepping condition samples the dogs as the round goes on. Everything gathered that way
 * is compared once the end-of-round state is reached.
 */
using Engine;
using Net;

namespace Game.Tests.Match.Round;

/// <summary>One whole offline casual round, from joining to the end of the round, with the local human and bots.</summary>
[Collection("Engine")]
public sealed class OfflineRoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly AnalyticsRecorder _analytics;

    public OfflineRoundTests() => _analytics = _game.RecordAnalytics();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_casual_round_runs_its_timeline_fills_every_seat_once_and_reports_it()
    {
        var states = new List<(GameState State, double At)>();
        _game.Hub.gameStateChangedEvent!.RegisterListener(s => states.Add(((GameState)s, Network.Time)));
        var points = new List<(int Points, int Seat)>();
        // Only the end-of-round tally: captures during play pay points too.
        _game.Hub.addPointsEvent!.RegisterListener(p =>
        {
            if (GameManager.GetGameState() == GameState.EndAnimation) points.Add((((EventIntInt)p!).m_val, ((EventIntInt)p!).m_playerNum));
        });
        int botsMadeAfterFull = 0;
        bool full = false;
        var atPlay = new Dictionary<PlayerControl, System.Numerics.Vector3>();
        // Infinity means not measured yet; the measurement below replaces it with the shortest
        // distance walked by any bot.
        float botWalk = float.PositiveInfinity;
        double playSeen = -1;

        _game.EnterOfflineRound(_game.Hub.casualGameMode!);
        double joinedAt = Network.Time;
        // The condition doubles as a probe: it samples the round each time it is evaluated and
        // ends the stepping only through its return value.
        _game.StepUntil(() =>
        {
            int bots = CountBots();
            // Tested before full is updated, so the check starts on the evaluation after the one
            // that first sees four dogs.
            if (full && bots > 3) botsMadeAfterFull++;
            full |= GameManager.roomPlayers.Count == 4;
            var state = GameManager.GetGameState();
            // The negative playSeen lets this block run once, on the first sight of play.
            if (state == GameState.Playing && playSeen < 0)
            {
                playSeen = Network.Time;
                foreach (var dog in GameManager.roomPlayers) atPlay[dog] = dog.transform.position;
                // Two trees held when the round ends: the tally pays their owners.
                _game.Hub.territorySet!.Items[0].SetOwner(2);
                _game.Hub.territorySet!.Items[1].SetOwner(0);
            }
            // The distance is taken once, at the first evaluation 10 s or more into play, and as a
            // straight line from the starting position rather than the path walked.
            if (playSeen >= 0 && float.IsPositiveInfinity(botWalk) && Network.Time - playSeen >= 10)
            {
                foreach (var dog in GameManager.roomPlayers)
                {
                    if (DogInfo.IsBot(dog)) botWalk = MathF.Min(botWalk, System.Numerics.Vector3.Distance(atPlay[dog], dog.transform.position));
                }
            }
            return state == GameState.EndOfRound;
        }, "the end of the round", maxSeconds: 200);

        // The tally put the trees away with the rest of the arena; it keeps them, in the order it paid them.
        var tallied = Screen.Display.Get<Screen.EndGameRankScreen>()!.territories;
        float begin = _game.Hub.roundBeginTime.Value;
        double spawning = At(states, GameState.Spawning);
        double playing = At(states, GameState.Playing);
        double ended = At(states, GameState.EndAnimation);
        // The expected tally length depends on the trees held: with two held and four dogs it is 2
        // + 2 + 0.1 * 4 = 4.4 s.
        double over = At(states, GameState.EndOfRound);
        // One and a half frames of slack: a change is seen only on a frame, so it can come up to
        // one frame late.
        const double frame = HeadlessGame.DefaultFrame * 1.5;

        // Checkpoints: (what, actual, expected, tolerance).
        (string What, double Actual, double Expected, double Tolerance)[] checkpoints =
        [
            ("casual master waits 30 s for humans", begin - joinedAt, 30, 0.1),
            ("spawning 7 - 4 s after the bots fill the room", spawning - begin, 3, 4 * frame),
            ("play 4 s after spawning", playing - spawning, 4, frame),
            ("the end 120 s after play", ended - playing, 120, frame),
            ("the tally: 1 s, 1 s a held tree, 0.1 s a row, 1 s", over - ended, 2 + tallied.Count(t => t.CurrentOwner != -1) + 0.1 * GameManager.roomPlayers.Count, 0.1),
            ("the restart time is 30 s after the end", _game.Hub.roundRestartTime.Value - ended, 30, 0.05),
        ];
        foreach (var c in checkpoints) Assert.True(Math.Abs(c.Actual - c.Expected) <= c.Tolerance, $"{c.What}: {c.Actual:0.000} s, expected {c.Expected} s");
        // Only the last five changes are compared, so states raised earlier, while the round is
        // being set up, do not matter.
        Assert.Equal([GameState.WaitingForPlayers, GameState.Spawning, GameState.Playing, GameState.EndAnimation, GameState.EndOfRound], states.ConvertAll(s => s.State).GetRange(states.Count - 5, 5));

        var seats = new List<int>();
        foreach (var dog in GameManager.roomPlayers) seats.Add(NetworkHelpers.GetPlayerNumFromPlayerControl(dog));
        // Sorted because the order of roomPlayers need not follow the seats; the comparison then
        // shows each of the four seats taken exactly once.
        seats.Sort();
        Assert.Equal([0, 1, 2, 3], seats);
        Assert.Equal(3, CountBots());
        Assert.Equal(0, botsMadeAfterFull);

        // The real dog: each bot walks in play and has its seat's own values; the human hears from its dog.
        Assert.True(botWalk > 2f, $"the least-walking bot moved {botWalk:0.00} units in 10 s of play");
        foreach (var dog in GameManager.roomPlayers)
        {
            Assert.NotNull(dog.GetComponent<PlayerMeshSwapper>());
            int seat = NetworkHelpers.GetPlayerNumFromPlayerControl(dog);
            string expected = DogInfo.IsBot(dog) ? PlayerValuesAssets.SeatPath(seat)! : PlayerValuesAssets.Local;
            // Same instance, not merely equal values: this counts on loading a path again giving
            // the object the dog already holds.
            Assert.Same(Resources.Load<PlayerValues>(expected), dog.values);
            Assert.Equal(DogInfo.IsHuman(dog), dog.GetComponent<PlayerAudioListener>() != null);
        }

        // Every tree is tallied in order of owner seat; neutral trees pay nobody.
        int pay = _game.Hub.casualGameMode!.pointsForHoldTerritory;
        var trees = tallied.Length;
        // A neutral tree has owner -1, so it sorts first. It still needs an entry in points, with
        // seat -1, because the counts and the pairs are compared for all trees.
        var owners = tallied.Select(t => t.CurrentOwner).OrderBy(o => o).ToList();
        Assert.Equal(trees, points.Count);
        Assert.Equal(owners.Select(o => (pay, o)), points);

        var events = _analytics.Events;
        Assert.Contains("Gameplay:Casual:Bots=3", events);
        Assert.Contains("Gameplay:Casual:Started", events);
        Assert.Contains("Start:Casual", events);
        Assert.Contains("Gameplay:Casual:Ended", events);
        // IndexOf gives -1 for a missing event, which would pass as earliest; the Contains checks
        // above rule that out.
        Assert.True(events.IndexOf("Gameplay:Casual:Bots=3") < events.IndexOf("Gameplay:Casual:Started"));
        Assert.True(events.IndexOf("Gameplay:Casual:Started") < events.IndexOf("Gameplay:Casual:Ended"));
        Assert.False(Network.CurrentRoom!.IsOpen);
    }

    private static int CountBots()
    {
        int bots = 0;
        // The tally hides the dogs; they are still there.
        foreach (var ai in EngineObject.FindObjectsByType<AIControl>(true))
        {
            // The human's dog can carry an AIControl too, so only the enabled ones count as bots.
            if (ai.enabled) bots++;
        }
        return bots;
    }

    private static double At(List<(GameState State, double At)> states, GameState state)
    {
        // If a state was entered more than once the latest time counts. A miss gives a default
        // tuple, hence the check of its state before its time is used.
        var found = states.FindLast(s => s.State == state);
        Assert.True(found.State == state, $"{state} never began");
        return found.At;
    }
}
