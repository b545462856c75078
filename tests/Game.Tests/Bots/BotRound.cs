using Engine;
using Game.Tests.MatchRound;
using Net;

namespace Game.Tests.Bots;

/// <summary>
/// One offline round of a mode played by bots alone: the local dog is handed to a bot controller before
/// its seat is set up, so every seat runs the shipped script. Records each seat's captures and points.
/// </summary>
internal sealed class BotRound : IDisposable
{
    private readonly StatSystem.StatEventHappendListener _onStat;

    public BotRound(GameModeData.GameMode mode, int seed, int seats = 4)
    {
        Game = new RoundGame(seed, seats);
        _onStat = (e, data) =>
        {
            if (e == StatEvent.TerritoryCaptured && data is TerritoryStatMetaData capture)
                Captures[capture.m_playerNum] = Captures.GetValueOrDefault(capture.m_playerNum) + 1;
        };
        StatSystem.RegisterStatEventHappenedListener(_onStat);

        var hub = Game.Hub;
        var data = mode switch
        {
            GameModeData.GameMode.Tutorial => hub.tutorialGameMode!,
            GameModeData.GameMode.Cup => hub.cupGameMode!,
            _ => hub.casualGameMode!,
        };
        Game.EnterOfflineRound(data);
        Game.StepUntil(() => GameManager.Instance!.localHumanDog != null, "the local dog");
        var local = GameManager.Instance!.localHumanDog!;
        local.GetComponent<HumanControl>()!.enabled = false;
        local.GetComponent<AIControl>()!.enabled = true;
        // The tutorial and the cup wait for the player's tap: the round starts at once instead.
        if (mode != GameModeData.GameMode.Casual) GameManager.Instance.StartRoundImmediately();
    }

    public RoundGame Game { get; }

    /// <summary>Trees captured, by seat.</summary>
    public Dictionary<int, int> Captures { get; } = new();

    /// <summary>Room points at the end of play, by seat (the tally's points for held trees come after).</summary>
    public Dictionary<int, int> Points { get; } = new();

    /// <summary>Steps the round to its end animation, with a check on every frame of play.</summary>
    public void PlayToEnd(Action? everyFrameOfPlay = null)
    {
        Game.StepUntil(() =>
        {
            var state = GameManager.GetGameState();
            if (state == GameState.Playing) everyFrameOfPlay?.Invoke();
            return state == GameState.EndAnimation;
        }, "the end of play", maxSeconds: 260);
        foreach (var dog in GameManager.roomPlayers)
            Points[NetworkHelpers.GetPlayerNumFromPlayerControl(dog)] = RankHelpers.GetPointsForPlayerID(dog.Id);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_onStat);
        Game.Dispose();
    }
}
