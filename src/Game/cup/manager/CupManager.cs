using Engine;

namespace CupMode;

/// <summary>
/// The cups of every park: the ones in play ("CupModeData") and the best of each park ("CupModeBestData"). Lives on
/// the persistent object; the boot loads both stores once per process.
/// </summary>
public class CupManager : SceneSingleton<CupManager>
{
    public const string CurrentDataKey = Saver.CUP_MODE_DATA;
    public const string BestDataKey = Saver.CUP_MODE_BEST_DATA;

    public CupData CurrentData { get; } = new(CurrentDataKey);
    public CupData BestData { get; } = new(BestDataKey);

    public void Init()
    {
        Log.Out("CupManager Initialized");
        CurrentData.Load();
        BestData.Load();
    }

    /// <summary>
    /// At the start of every cup match: a finished cup starts over, a cup in progress goes on with its players, and a
    /// new cup seats the player and three opponents with fresh looks.
    /// </summary>
    public void Begin()
    {
        var entry = CurrentData.Active();
        if (entry.IsFinished())
        {
            entry.Reset();
            CurrentData.Save();
        }
        if (entry.currentMatchId != CupWorldData.NotBegun) return;

        entry.currentMatchId = 0;
        entry.AddPlayer(0, Saver.Instance.GetString(Saver.PLAYER_NAME, ""), true, null);
        for (int seat = 1; seat <= 3; seat++)
        {
            string name = DataLibrary.GetVariableString(VariableKeys.BotNames, seat - 1, "");
            entry.AddPlayer(seat, name, false, GenerateBot(AI.BotBrain.Best));
        }
        CurrentData.Save();
    }

    /// <summary>
    /// After a cup match: the match is a win for first place, and every seat gets the placement points of its place
    /// by round points (equal points keep room order). The current id moves on even when no match was due.
    /// </summary>
    public void ApplyCurrentMatchResult(int localPlayerRank)
    {
        var entry = CurrentData.Active();
        var match = entry.GetCurrentMatch();
        entry.currentMatchId++;
        if (match == null)
        {
            Log.Error("Could not get current match. All have been assigned. You must end the cup now.");
            return;
        }
        match.status = localPlayerRank == 1 ? CupMatchStatus.Win : CupMatchStatus.Loss;

        var results = new List<(int seat, int points)>();
        foreach (var dog in GameManager.roomPlayers)
        {
            if (dog == null) continue;
            var player = entry.GetPlayer(dog.playerNum);
            if (player == null) continue; // a dog with no cup seat has no standing to add to
            results.Add((dog.playerNum, RankHelpers.GetPointsForPlayerNum(player.playerNum)));
        }
        var ordered = results.Select((r, i) => (r, i)).OrderByDescending(p => p.r.points).ThenBy(p => p.i).Select(p => p.r).ToList();
        for (int place = 0; place < ordered.Count; place++)
            match.AddPoints(ordered[place].seat, DataLibrary.GetVariableInt(VariableKeys.CupModePlacementPoints, place, 0));
        TrySave();
    }

    /// <summary>An opponent that plays with the brain given and wears a random look of the selected park.</summary>
    public CupBot GenerateBot(AI.BotBrain brain)
        => new(brain, BotCosmetics.Pick((WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead)));

    /// <summary>Saves a begun cup; a finished one also replaces the park's best when it beats it.</summary>
    public void TrySave()
    {
        var active = CurrentData.Active();
        if (active.currentMatchId >= 0) CurrentData.Save();
        if (!active.IsFinished()) return;
        var bestSoFar = BestData.Active();
        var best = CompareForBest(active, bestSoFar);
        if (!ReferenceEquals(best, bestSoFar)) bestSoFar.Copy(best);
        BestData.Save();
    }

    /// <summary>More wins is better; with equal wins, strictly more of the player's points; else the best so far stays.</summary>
    public CupWorldData CompareForBest(CupWorldData left, CupWorldData right)
    {
        int leftWins = left.matches.Count(m => m.status == CupMatchStatus.Win);
        int rightWins = right.matches.Count(m => m.status == CupMatchStatus.Win);
        if (leftWins != rightWins) return leftWins > rightWins ? left : right;
        return LocalPoints(left) > LocalPoints(right) ? left : right;
    }

    private static int LocalPoints(CupWorldData data)
    {
        var local = data.GetLocalPlayer();
        if (local == null) return 0;
        return data.CombinePlayerStats(3).TryGetValue(local.playerNum, out var stats) ? stats.points : 0;
    }
}
