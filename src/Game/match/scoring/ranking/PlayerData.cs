/// <summary>One seat's line of the live ranking.</summary>
public struct PlayerData
{
    public int playerNum;
    public int points;
    public int territories;

    public PlayerData(int playerNum, int points, int territories)
    {
        this.playerNum = playerNum;
        this.points = points;
        this.territories = territories;
    }

    /// <summary>Ranking order: more points first, then more trees, then the lower seat.</summary>
    public static bool RanksBefore(in PlayerData a, in PlayerData b)
    {
        if (a.points != b.points) return a.points > b.points;
        if (a.territories != b.territories) return a.territories > b.territories;
        return a.playerNum < b.playerNum;
    }

    /// <summary>A stable insertion sort in place: a handful of seats, no allocation.</summary>
    public static void Sort(PlayerData[] records)
    {
        for (int i = 1; i < records.Length; i++)
        {
            var item = records[i];
            int j = i - 1;
            while (j >= 0 && RanksBefore(item, records[j]))
            {
                records[j + 1] = records[j];
                j--;
            }
            records[j + 1] = item;
        }
    }
}
