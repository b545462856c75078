using System.Text.Json.Serialization;

namespace CupMode;

/// <summary>
/// The cup of one park: the next match to play (-1 before it begins, 3 once finished), the three matches and the four
/// seats.
/// </summary>
public sealed class CupWorldData
{
    public const int NotBegun = -1;

    /// <summary>In memory only: the save names the park by the entry's key, so an entry read back holds None.</summary>
    [JsonIgnore]
    public WorldType world;
    public int currentMatchId = NotBegun;
    public List<CupMatch> matches = NewMatches();
    public List<CupPlayer> players = new();

    public CupWorldData() { }

    public CupWorldData(WorldType world) => this.world = world;

    private static List<CupMatch> NewMatches() => new() { new CupMatch(0), new CupMatch(1), new CupMatch(2) };

    public void Reset()
    {
        currentMatchId = NotBegun;
        matches = NewMatches();
        players = new List<CupPlayer>();
    }

    public bool IsFinished() => currentMatchId >= matches.Count;

    public bool InProgress() => currentMatchId >= 0;

    public void AddPlayer(int playerNum, string name, bool isLocal, CupBot? bot) => players.Add(new CupPlayer(playerNum, name, isLocal, bot));

    public CupPlayer? GetPlayer(int playerNum) => players.Find(p => p.playerNum == playerNum);

    public CupPlayer? GetLocalPlayer() => players.Find(p => p.isLocal);

    public CupMatch? GetMatch(int matchId)
    {
        if (matchId >= 0 && matchId < matches.Count) return matches[matchId];
        Log.Warning($"Match with index: {matchId} does not exist!");
        return null;
    }

    /// <summary>The match to play now: the one with the current id that is still due.</summary>
    public CupMatch? GetCurrentMatch() => matches.Find(m => m.id == currentMatchId && m.status == CupMatchStatus.Due);

    /// <summary>Each seat's placement points summed over the first matches, in seat order of the players.</summary>
    public Dictionary<int, CupPlayerStats> CombinePlayerStats(int matchesCount)
    {
        var combined = new Dictionary<int, CupPlayerStats>();
        foreach (var player in players) combined[player.playerNum] = new CupPlayerStats(player.playerNum, 0);
        int n = Math.Clamp(matchesCount, 0, matches.Count);
        for (int i = 0; i < n; i++)
        {
            foreach (var stats in matches[i].playerStats)
            {
                // Points of a seat that is no cup player (an older save) are left out rather than failing the sum.
                if (combined.TryGetValue(stats.playerNum, out var sum)) sum.points += stats.points;
            }
        }
        return combined;
    }

    /// <summary>Gold, silver or bronze for the player's place in the summed points; ties go to the seat added first.</summary>
    public CupTrophy GetTrophy()
    {
        var standings = new List<CupPlayerStats>(CombinePlayerStats(matches.Count).Values);
        // A stable sort, so equal points keep player order (the player, added first, wins ties).
        var ordered = standings.Select((s, i) => (s, i)).OrderByDescending(p => p.s.points).ThenBy(p => p.i).Select(p => p.s).ToList();
        var local = GetLocalPlayer();
        int place = local == null ? -1 : ordered.FindIndex(s => s.playerNum == local.playerNum);
        return place switch
        {
            0 => CupTrophy.Gold,
            1 => CupTrophy.Silver,
            2 => CupTrophy.Bronze,
            _ => CupTrophy.None,
        };
    }

    /// <summary>Takes over the other entry's progress as copies of its own, so the two never share a list.</summary>
    public void Copy(CupWorldData original)
    {
        currentMatchId = original.currentMatchId;
        matches = original.matches.ConvertAll(m => m.Clone());
        players = original.players.ConvertAll(p => new CupPlayer(p.playerNum, p.name, p.isLocal,
            p.bot == null ? null : new CupBot(p.bot.brain, new CosmeticGroup(p.bot.cosmeticGroup.dog, p.bot.cosmeticGroup.costume, p.bot.cosmeticGroup.hat))));
    }
}
