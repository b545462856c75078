using System.Globalization;
using Localization;

/// <summary>Ranks and points for the screens, and a rank as placement text.</summary>
public static class RankHelpers
{
    /// <summary>The 1-based place of the first entry equal to the seat; -1 if the seat has no place.</summary>
    public static int GetRankForPlayer(int playerNum, IReadOnlyList<int> rankings)
    {
        for (int i = 0; i < rankings.Count; i++)
        {
            if (rankings[i] == playerNum) return i + 1;
        }
        return -1;
    }

    public static int GetRankForPlayerNum(int playerNum)
    {
        var rankings = Treasury.Get?.playerRankings;
        return rankings == null ? -1 : GetRankForPlayer(playerNum, rankings.Items);
    }

    public static int GetRankForPlayerID(int playerId) => GetRankForPlayerNum(NetworkHelpers.GetPlayerNumFromPlayerID(playerId));

    /// <summary>The dog's round points from the room; 0 outside a room or before any were written.</summary>
    public static int GetPointsForPlayerID(int playerId) => RoundSeats.PointsOf(NetworkHelpers.Client, playerId);

    public static int GetPointsForPlayerNum(int playerNum) => GetPointsForPlayerID(NetworkHelpers.GetPlayerIDFromPlayerNum(playerNum));

    /// <summary>The localised word for first to fourth place; any other rank as a number.</summary>
    public static string RankToString(int rank) => rank switch
    {
        1 => Translator.GetWord(WordIds.Placements.First),
        2 => Translator.GetWord(WordIds.Placements.Second),
        3 => Translator.GetWord(WordIds.Placements.Third),
        4 => Translator.GetWord(WordIds.Placements.Fourth),
        _ => rank.ToString(CultureInfo.InvariantCulture),
    };
}
