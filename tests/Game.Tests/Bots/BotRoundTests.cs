using Engine;
using Xunit.Abstractions;

namespace Game.Tests.Bots;

/// <summary>Whole offline rounds played by bots alone: the shipped script with the real dogs, trees and fountain.</summary>
[Collection("Engine")]
public sealed class BotRoundTests
{
    private readonly ITestOutputHelper _output;

    public BotRoundTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(41)]
    public void Best_bots_each_capture_a_tree_and_the_winner_scores_well(int seed)
    {
        using var round = new BotRound(GameModeData.GameMode.Casual, seed);
        round.PlayToEnd();
        _output.WriteLine($"seed {seed}: captures {Show(round.Captures)}, points {Show(round.Points)}");
        foreach (var seat in round.Points.Keys) Assert.True(round.Captures.GetValueOrDefault(seat) >= 1, $"seat {seat} captured no tree");
        Assert.True(round.Points.Values.Max() >= 50, $"the winner has only {round.Points.Values.Max()} points");
    }

    /// <summary>The tutorial's Brainless bots dawdle most of the time: far fewer trees than Best bots with the same seeds.</summary>
    [Fact]
    public void Brainless_tutorial_bots_do_clearly_worse_than_best_casual_bots()
    {
        int[] seeds = [3, 17, 41];
        int best = 0, brainless = 0;
        foreach (int seed in seeds)
        {
            best += Total(GameModeData.GameMode.Casual, seed);
            brainless += Total(GameModeData.GameMode.Tutorial, seed);
        }
        _output.WriteLine($"points over {seeds.Length} rounds: Best {best}, Brainless {brainless}");
        Assert.True(brainless * 2 < best, $"Brainless {brainless} points against Best {best}");
    }

    private int Total(GameModeData.GameMode mode, int seed)
    {
        using var round = new BotRound(mode, seed);
        round.PlayToEnd();
        _output.WriteLine($"{mode} seed {seed}: captures {Show(round.Captures)}, points {Show(round.Points)}");
        return round.Points.Values.Sum();
    }

    private static string Show(Dictionary<int, int> bySeat) =>
        string.Join(" ", bySeat.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"));
}
