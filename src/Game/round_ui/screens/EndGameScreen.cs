namespace Screen;

/// <summary>The results that follow the tally: the round's mark on the player's progression is made as it opens.</summary>
public class EndGameScreen : BaseScreen
{
    public void Init()
    {
        var hub = Treasury.Get.Ref();
        int rank = hub == null ? -1 : RankHelpers.GetRankForPlayerNum(hub.localPlayerNumber.Value);
        RoundResults.Record(rank);
    }
}
