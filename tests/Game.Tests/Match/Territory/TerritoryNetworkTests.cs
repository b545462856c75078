/*
 * Runs trees, dogs and scoring for two clients, a and b, against the game's room server. State has
 * to travel between them, so the tests wait with StepUntilReal until both sides agree before
 * asserting. The hub and the statistics are shared by the process, while trees, dog copies and
 * ranking sets are separate per client. The first test follows one contested tree from capture to
 * final ranking; the second checks that two bots of one client do not pee at the same time.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Territory;

/// <summary>
/// A tree between two clients on a real room server in one process: each client has its own copy of the
/// tree (the same scene view) and of both dogs, and its own scoring, as two game processes would.
/// </summary>
[Collection("Engine")]
public sealed class TerritoryNetworkTests : IDisposable
{
    private static readonly Vector3 At = new(0f, 0f, 0f);
    private readonly HeadlessGame _game = new(Trees.Options(withServer: true));
    private readonly NetClient _a;
    private readonly NetClient _b;
    /// <summary>
    /// Statistics from both clients land in this one list. A seat of -9 marks an event whose
    /// payload is not a territory one.
    /// </summary>
    private readonly List<(StatEvent Event, int Seat)> _stats = [];
    private readonly StatSystem.StatEventHappendListener _record;

    public TerritoryNetworkTests()
    {
        // The room has to be hosted before b can join it.
        _a = _game.HostRoom("a", "park");
        _b = _game.Join("b", "park");
        _record = (e, m) => _stats.Add((e, m is TerritoryStatMetaData t ? t.m_playerNum : -9));
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    [Fact]
    public void A_tree_contested_by_dogs_of_both_clients_ends_with_one_owner_and_the_same_points_and_ranking_everywhere()
    {
        var treeOnA = Trees.Tree(_a, At);
        var treeOnB = Trees.Tree(_b, At);
        var dogA = _game.DogAwayFromTrees(_a, 0);
        var dogB = _game.DogAwayFromTrees(_b, 1);
        var dogAOnB = _game.FrozenCopy(_b, dogA, 0);
        var dogBOnA = _game.FrozenCopy(_a, dogB, 1);
        Dogs.RecordSeats(_a, (dogA, 0), (dogB, 1));
        // The seats are written on a, so b learns them through the server; the four dog copies are
        // refreshed only once both rooms have them.
        _game.StepUntilReal(() => RoundSeats.SeatOf(_b, dogB.Id) == 1 && RoundSeats.SeatOf(_a, dogB.Id) == 1, "both rooms know the seats");
        foreach (var dog in new[] { dogA, dogB, dogAOnB, dogBOnA }) dog.UpdateSeat();

        // Each client ranks its own copies of the two dogs, listed in seat order.
        var scoringA = Scoring(_a, [dogA, dogBOnA]);
        var scoringB = Scoring(_b, [dogAOnB, dogB]);
        // Points from before the round are wiped by each owner, on both clients alike.
        _game.Hub.addPointsEvent!.Raise(new EventIntInt(3, 0));
        scoringA.ResetPoints();
        scoringB.ResetPoints();

        // a's dog has 30 units, b's 150: a holds the tree and pees first; b waits, then drains and takes it.
        dogA.waterAmount = 30f;
        dogB.waterAmount = 150f;
        Trees.Move(dogA, At);
        Trees.Move(dogB, At);
        // b must win on both copies of the tree and also own the view on its side, since the tree
        // passes to the client whose dog took it.
        _game.StepUntilReal(() => treeOnB.View!.IsMine && treeOnA.CurrentOwner == 1 && treeOnB.CurrentOwner == 1, "b's dog takes the tree");
        Assert.Equal(0f, dogA.waterAmount);
        // a's copy of the fill lags behind b's, so equal amounts are awaited before they are
        // compared.
        _game.StepUntilReal(() => dogB.waterAmount == 0f && treeOnA.CurrentPeeAmount == treeOnB.CurrentPeeAmount, "a follows the fill");
        // Of b's 150 units, 30 drain a's fill and 100 capture the tree, which leaves 20 as new
        // fill.
        Assert.Equal((20f, 1), (MathF.Round(treeOnA.CurrentPeeAmount, 2), treeOnA.PeeOnTreePlayerID));
        // Two copies of the tree changed owner, yet the capture is reported once; a second report
        // would pay twice.
        Assert.Equal([(StatEvent.TerritoryCaptured, 1)], _stats);

        // The end-of-round tally pays the owner for each tree in one frame (here the same tree twice): both count.
        int hold = _game.Hub.casualGameMode!.pointsForHoldTerritory;
        // Both raises come without a step between them, so the second must add to the first rather
        // than overwrite it: the total is one capture plus two holds.
        _game.Hub.addPointsEvent!.Raise(new EventIntInt(hold, treeOnA.CurrentOwner));
        _game.Hub.addPointsEvent!.Raise(new EventIntInt(hold, treeOnA.CurrentOwner));
        int expected = _game.Hub.casualGameMode.pointsForCaptureTerritory + 2 * hold;
        _game.StepUntilReal(() => RoundSeats.PointsOf(_a, dogB.Id) == expected && RoundSeats.PointsOf(_b, dogB.Id) == expected
            && scoringA.Rankings[0] == 1 && scoringB.Rankings[0] == 1, "both clients rank b's dog first");
        Assert.Equal(0, RoundSeats.PointsOf(_a, dogA.Id));
        Assert.Equal(0, RoundSeats.PointsOf(_b, dogA.Id));
        // Seat 1 leads seat 0, and the two unused places are -1.
        Assert.Equal([1, 0, -1, -1], scoringA.Rankings);
        Assert.Equal(scoringA.Rankings, scoringB.Rankings);
    }

    [Fact]
    public void Two_bots_of_one_client_at_a_tree_take_turns_online()
    {
        var tree = Trees.Tree(_a, At);
        var first = _game.DogAwayFromTrees(_a, 0, roomObject: true);
        var second = _game.DogAwayFromTrees(_a, 1, roomObject: true);
        Dogs.RecordSeats(_a, (first, 0), (second, 1));
        _game.StepUntilReal(() => RoundSeats.SeatOf(_a, second.Id) == 1, "seats");
        first.UpdateSeat();
        second.UpdateSeat();
        first.waterAmount = second.waterAmount = 50f;
        // The first bot arrives one frame earlier, so it already has the tree when the second
        // walks in.
        Trees.Move(first, At);
        _game.StepFrames(1);
        Trees.Move(second, At);
        _game.StepSeconds(0.3f);
        Assert.True(tree.IsDogPeeing(first.Id));
        Assert.False(tree.IsDogPeeing(second.Id));
        // Untouched water shows that the waiting bot did not pee at all, not just that it had
        // stopped by now.
        Assert.Equal(50f, second.waterAmount);
    }

    /// <summary>
    /// One client's ranking controller with the set it writes to, so both clients' results can be
    /// read side by side.
    /// </summary>
    private sealed record ScoringOf(PlayerRankingController Controller, IntegerSet Set)
    {
        public List<int> Rankings => Set.Items;

        public void ResetPoints() => Controller.ResetPoints();
    }

    private ScoringOf Scoring(NetClient client, List<PlayerControl> dogs)
    {
        var o = new SceneObject($"Scoring of {client}");
        // The object stays inactive while it is set up, so its components first become active with
        // client, dogs and set in place.
        o.SetActive(false);
        var coins = o.AddComponent<CoinRewarder>();
        coins.netClient = client;
        var ranking = o.AddComponent<PlayerRankingController>();
        ranking.netClient = client;
        ranking.roomPlayers = dogs;
        // Two controllers run in one process; with a shared set they would overwrite each other
        // and the comparison would prove nothing.
        var set = DataAsset.Create<IntegerSet>($"Rankings of {client}");
        ranking.rankings = set;
        o.SetActive(true);
        _game.StepFrames(1);
        return new ScoringOf(ranking, set);
    }
}
