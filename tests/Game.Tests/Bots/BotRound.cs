using AI;
using Engine;
using Net;

namespace Game.Tests.Bots;

/// <summary>
/// One offline round of a mode played by bots alone: the local dog is handed to a bot controller before
/// its seat is set up, so every seat runs the shipped script. Records each seat's captures and points
/// (its listener goes with the host, as the stat system's listeners do).
/// </summary>
internal sealed class BotRound
{
    private readonly HeadlessGame _game;

    /// <param name="game">A game of <see cref="HeadlessGameOptions.OfflineRound"/>, seeded for the round.</param>
    public BotRound(HeadlessGame game, GameModeData.GameMode mode, BotBrain[]? brainsBySeat = null)
    {
        _game = game;
        StatSystem.RegisterStatEventHappenedListener((e, data) =>
        {
            if (e == StatEvent.TerritoryCaptured && data is TerritoryStatMetaData capture)
                Captures[capture.m_playerNum] = Captures.GetValueOrDefault(capture.m_playerNum) + 1;
        });

        game.EnterOfflineRound(game.ModeData(mode));
        game.StepUntil(() => GameManager.Instance!.localHumanDog != null, "the local dog");
        var local = GameManager.Instance!.localHumanDog!;
        local.GetComponent<HumanControl>()!.enabled = false;
        local.GetComponent<AIControl>()!.enabled = true;
        // The tutorial and the cup wait for the player's tap: the round starts at once instead.
        if (mode != GameModeData.GameMode.Casual) GameManager.Instance.StartRoundImmediately();
        if (brainsBySeat != null)
        {
            game.StepUntil(() => GameManager.GetGameState() == GameState.Spawning, "spawning");
            foreach (var ai in EngineObject.FindObjectsByType<AIControl>())
                ai.bot!.template = BotTemplate.Make(brainsBySeat[ai.m_playerControl!.playerNum]);
        }
    }

    /// <summary>Trees captured, by seat.</summary>
    public Dictionary<int, int> Captures { get; } = new();

    /// <summary>Room points at the end of play, by seat (the tally's points for held trees come after).</summary>
    public Dictionary<int, int> Points { get; } = new();

    /// <summary>The longest time, by seat, that a dog stood still in play in its normal state.</summary>
    public Dictionary<int, float> LongestStill { get; } = new();

    /// <summary>Steps the round to its end animation, watching how long each dog stands still.</summary>
    public void PlayToEnd()
    {
        var last = new Dictionary<PlayerControl, System.Numerics.Vector3>();
        var still = new Dictionary<PlayerControl, float>();
        _game.StepUntil(() =>
        {
            var state = GameManager.GetGameState();
            if (state == GameState.Playing) WatchStill(last, still);
            return state == GameState.EndAnimation;
        }, "the end of play", maxSeconds: 260);
        foreach (var dog in GameManager.roomPlayers)
            Points[NetworkHelpers.GetPlayerNumFromPlayerControl(dog)] = RankHelpers.GetPointsForPlayerID(dog.Id);
    }

    private void WatchStill(Dictionary<PlayerControl, System.Numerics.Vector3> last, Dictionary<PlayerControl, float> still)
    {
        foreach (var dog in GameManager.roomPlayers)
        {
            var here = dog.transform.position;
            // Drinking and peeing stand still by nature; a fright or a sniff holds the dog for a powerup's time.
            bool busy = dog.CurrentDogState is not PlayerControl.DogState.Normal;
            bool moved = !last.TryGetValue(dog, out var before) || System.Numerics.Vector3.Distance(before, here) > 0.005f;
            last[dog] = here;
            float spell = moved || busy ? 0f : still.GetValueOrDefault(dog) + _game.Frame;
            still[dog] = spell;
            int seat = dog.playerNum;
            LongestStill[seat] = MathF.Max(LongestStill.GetValueOrDefault(seat), spell);
        }
    }
}
