namespace CupMode;

/// <summary>One match of a cup; a seat's stats entry appears when it first gets points.</summary>
public sealed class CupMatch
{
    public int id;
    public List<CupPlayerStats> playerStats = new();
    public CupMatchStatus status = CupMatchStatus.Due;

    public CupMatch() { }

    public CupMatch(int id) => this.id = id;

    public void AddPoints(int playerNum, int points)
    {
        var stats = GetPlayerStats(playerNum);
        if (stats == null)
        {
            stats = new CupPlayerStats(playerNum, 0);
            playerStats.Add(stats);
        }
        stats.points += points;
    }

    public CupPlayerStats? GetPlayerStats(int playerNum) => playerStats.Find(s => s.playerNum == playerNum);

    /// <summary>A copy that shares nothing with this match.</summary>
    public CupMatch Clone()
    {
        var copy = new CupMatch(id) { status = status };
        foreach (var s in playerStats) copy.playerStats.Add(new CupPlayerStats(s.playerNum, s.points));
        return copy;
    }
}
