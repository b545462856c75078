/*
 * Fills the standings by blanking the rows, then writing each ranked dog into the row its rank
 * picks, so room order doesn't matter.
 */
using Engine;

namespace Screen.EndGame.Elements;

/// <summary>The round's standings, one row per seat; a dog the ranking does not know gets no row.</summary>
public class Rankings : Component
{
    public Rank[] ranks = [];

    public void Init()
    {
        // Rows without a ranked dog stay hidden, even when Init runs again.
        foreach (var row in ranks)
        {
            row.Clear();
            row.Hide();
        }
        var colors = Treasury.Get.Ref()?.playerColors.Ref();
        foreach (var dog in GameManager.roomPlayers)
        {
            if (dog == null) continue;
            int playerNum = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id);
            int rank = RankHelpers.GetRankForPlayerNum(playerNum);
            // Ranks count from 1, rows from 0: with four rows, rank 4 fills ranks[3], while 0 or 5
            // is skipped.
            if (rank < 1 || rank > ranks.Length) continue;
            int points = RankHelpers.GetPointsForPlayerID(NetworkHelpers.GetPlayerIDFromPlayerNum(playerNum));
            ranks[rank - 1].Set(rank, Gameplay.Elements.LoggingEventHandler.ShownName(dog), points, colors?.GetColor(playerNum) ?? Color.white);
            ranks[rank - 1].Show();
        }
    }
}
