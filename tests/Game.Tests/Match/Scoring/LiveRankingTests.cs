using System.Numerics;
using Engine;
using Game.Tests.Match.Territory;

namespace Game.Tests.Match.Scoring;

/// <summary>The live ranking of a round: seats level on points are split by the trees each one owns.</summary>
[Collection("Engine")]
public sealed class LiveRankingTests : IDisposable
{
    private readonly HeadlessGame _game = new(Trees.Options());
    private readonly ScoringScene _scoring;

    public LiveRankingTests() => _scoring = new ScoringScene(_game);

    public void Dispose()
    {
        _scoring.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(new[] { 0, 1, 1 }, -1, -1, 1)]
    [InlineData(new[] { 0, 1, 1 }, 2, -1, 1)] // a tree put away by the tally still counts
    [InlineData(new[] { 1, 0, 0 }, 0, -1, 0)]
    [InlineData(new[] { 1, -1, -1 }, -1, -1, 1)] // neutral trees are nobody's
    [InlineData(new[] { 0, -1, -1, 1, 1 }, 1, -1, 1)]
    [InlineData(new[] { 0, 1, 1 }, -1, 2, 0)] // a destroyed tree no longer counts: level, the lower seat first
    public void Level_points_rank_the_seat_with_more_trees_first(int[] owners, int hidden, int destroyed, int first)
    {
        for (int i = 0; i < owners.Length; i++)
        {
            var tree = Trees.Tree(_scoring.Client, new Vector3(6f * i, 0f, -20f), i);
            if (owners[i] >= 0) tree.SetOwner(owners[i]);
            if (i == hidden) tree.sceneObject.SetActive(false);
            if (i == destroyed) EngineObject.DestroyImmediate(tree.sceneObject);
        }
        // The captures paid points; level them again.
        _scoring.Ranking.ResetPoints();
        Assert.Equal(0, RoundSeats.PointsOf(_scoring.Client, _scoring.Bot.Id) + RoundSeats.PointsOf(_scoring.Client, _scoring.Local.Id));

        _scoring.Ranking.Rank();

        var ranking = _game.Hub.playerRankings!.Items;
        Assert.Equal([first, 1 - first], ranking.Take(2));
        Assert.All(ranking.Skip(2), seat => Assert.Equal(-1, seat));
    }
}
