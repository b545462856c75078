using Analytics;
using Challenges;

/// <summary>
/// What a finished round leaves in the player's progression, for the local player's rank (1 first, -1 unranked): the
/// win streak, the placement challenge, the dog's statistics and the match-completed statistic; then the save store is
/// written. The results screen runs it once per round.
/// </summary>
public static class RoundResults
{
    public static void Record(int rank)
    {
        var mode = Treasury.Get.Ref()?.currentGameMode?.Value?.m_mode ?? GameModeData.GameMode.Casual;

        if (rank == 1)
        {
            Challenges.Tracker.TotalWins++;
            Challenges.Tracker.ConsequentWins++;
        }
        else Challenges.Tracker.ConsequentWins = 0;
        Analytics.Tracker.NewProgressionEvent(rank == 1 ? ProgressionStatus.Complete : ProgressionStatus.Fail, mode.ToString());
        Challenges.Tracker.Save();

        ChallengeManager.SubmitEvent(new ChallengeEvent(Challenges.Action.PLACEMENT).AddCondition(rank).AddCondition(Challenges.Tracker.ConsequentWins));

        DEX.Progress.AddPlay();
        switch (rank)
        {
            case 1:
                DEX.Progress.AddWin();
                DEX.Progress.AddFirst();
                break;
            case 2: DEX.Progress.AddSecond(); break;
            case 3: DEX.Progress.AddThird(); break;
            case 4:
                DEX.Progress.AddLoss();
                DEX.Progress.AddFourth();
                break;
        }
        DEX.Progress.Save();

        StatSystem.StatEventHappened(StatEvent.MatchCompleted, new IntegerGameModeStatMetaData(rank, mode));
        Saver.Instance.Save();
    }
}
