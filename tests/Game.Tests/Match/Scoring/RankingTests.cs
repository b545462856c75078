/*
 * Checks the pure ranking rules on plain data, with no game or room. PlayerData.Sort orders
 * records by points, then trees, then the lower seat, and RankHelpers turns a finished ranking
 * into a place and a place into text. Seat -1 stands for an empty place and rank -1 for a seat
 * that is not ranked.
 */
namespace Game.Tests.Match.Scoring;

/// <summary>The ranking order and the rank helpers' answers.</summary>
public sealed class RankingTests
{
    /// <summary>
    /// In the last row the empty places have 4 trees each, yet their -1 points put them behind
    /// seats with 0 points; seat 0 then beats seat 2 by its one tree.
    /// </summary>
    public static TheoryData<string, (int Seat, int Points, int Trees)[], int[]> Orders => new()
    {
        { "more points first", [(0, 5, 0), (1, 20, 0), (2, 10, 0)], [1, 2, 0] },
        { "equal points: more trees first", [(0, 10, 1), (1, 10, 3), (2, 10, 2)], [1, 2, 0] },
        { "equal points and trees: the lower seat first", [(3, 10, 1), (1, 10, 1), (2, 10, 1)], [1, 2, 3] },
        { "trees count only between equal points", [(0, 11, 0), (1, 10, 8)], [0, 1] },
        { "empty places (-1 points) end the ranking", [(-1, -1, 4), (2, 0, 0), (-1, -1, 4), (0, 0, 1)], [0, 2, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Seats_rank_by_points_then_trees_then_seat(string name, (int Seat, int Points, int Trees)[] records, int[] expected)
    {
        // Sort reorders the array in place, so the seats are read back from the same array.
        var data = Array.ConvertAll(records, r => new PlayerData(r.Seat, r.Points, r.Trees));
        PlayerData.Sort(data);
        Assert.True(expected.AsSpan().SequenceEqual(Array.ConvertAll(data, d => d.playerNum)), name);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 3)]
    [InlineData(5, -1)]
    public void A_seats_rank_is_its_first_place(int seat, int rank)
    {
        // Seat 0 stands at indexes 2 and 3 and gets the first of them, counted from one: 3. Seat 5
        // is absent and gets -1.
        Assert.Equal(rank, RankHelpers.GetRankForPlayer(seat, [2, 1, 0, 0]));
    }

    [Fact]
    public void Places_one_to_four_are_words_and_later_places_numbers()
    {
        Assert.Equal(Localization.Translator.GetWord("end_game.placement.first"), RankHelpers.RankToString(1));
        Assert.Equal(Localization.Translator.GetWord("end_game.placement.fourth"), RankHelpers.RankToString(4));
        Assert.Equal("5", RankHelpers.RankToString(5));
    }
}
