namespace CupMode;

/// <summary>The placement points of one seat, in one match or summed over several.</summary>
public sealed class CupPlayerStats
{
    public int playerNum;
    public int points;

    public CupPlayerStats() { }

    public CupPlayerStats(int playerNum, int points)
    {
        this.playerNum = playerNum;
        this.points = points;
    }
}
