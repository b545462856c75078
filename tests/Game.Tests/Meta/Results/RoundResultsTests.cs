
/*
 * Feeds a final rank straight to RoundResults.Record, without playing a round, and checks the
 * current dog's statistics, the win counters, the submitted placement and the save file.
 */
namespace Game.Tests.Meta.Results;

[Collection("Engine")]
public sealed class RoundResultsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Rank 1 is a win, rank 4 a loss, and 2 and 3 are neither, yet all but rank 1 end the streak.
    /// From a streak of 2 and a total of 5, rank 1 gives 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(1, "1,0,1,1,0,0,0", 3, 6)]
    [InlineData(2, "0,0,1,0,1,0,0", 0, 5)]
    [InlineData(3, "0,0,1,0,0,1,0", 0, 5)]
    [InlineData(4, "0,1,1,0,0,0,1", 0, 5)]
    [InlineData(-1, "0,0,1,0,0,0,0", 0, 5)] // unranked: only the play counts
    public void A_rank_counts_for_the_dog_and_the_win_streak(int rank, string winsLossesPlaysFirstsToFourths, int streak, int totalWins)
    {
        Saver.Instance.SetString(Saver.CURRENT_DOG, "pawmead_dog_02");
        Saver.Instance.SetInt(global::Challenges.Tracker.ConsequentWinsKey, 2);
        Saver.Instance.SetInt(global::Challenges.Tracker.TotalWinsKey, 5);
        // Runs after the two writes, and the expected 3 and 6 build on them, so Reset leaves the
        // saved counters alone.
        global::Challenges.Tracker.Reset();

        RoundResults.Record(rank);

        var s = DEX.Progress.GetStatsWithID("pawmead_dog_02")!;
        Assert.Equal(winsLossesPlaysFirstsToFourths, string.Join(",", s.wins, s.losses, s.plays, s.firsts, s.seconds, s.thirds, s.fourths));
        Assert.Equal(streak, Saver.Instance.GetInt(global::Challenges.Tracker.ConsequentWinsKey, -1));
        Assert.Equal(totalWins, Saver.Instance.GetInt(global::Challenges.Tracker.TotalWinsKey, -1));
        var placement = global::Challenges.ChallengeManager.Submitted[^1];
        Assert.Equal(global::Challenges.Action.PLACEMENT, placement.action);
        // The streak submitted is the one after this round: [1, 3] for a win.
        Assert.Equal([rank, streak], placement.conditions.Cast<int>());
        Assert.Contains("\"id\":\"pawmead_dog_02\"", Saver.Instance.GetString(Saver.DEX_STATS, ""));
        Assert.True(File.Exists(_game.SavePath));
    }
}
