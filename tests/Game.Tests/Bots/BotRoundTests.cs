using AI;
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
        using var game = new HeadlessGame(HeadlessGameOptions.OfflineRound with { Seed = seed });
        var round = new BotRound(game, GameModeData.GameMode.Casual);
        round.PlayToEnd();
        _output.WriteLine($"seed {seed}: captures {Show(round.Captures)}, points {Show(round.Points)}, longest still {string.Join(" ", round.LongestStill.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value:0.0}s"))}");
        foreach (var seat in round.Points.Keys) Assert.True(round.Captures.GetValueOrDefault(seat) >= 1, $"seat {seat} captured no tree");
        Assert.True(round.Points.Values.Max() >= 50, $"the winner has only {round.Points.Values.Max()} points");
        // Every wait is bounded: a bot that neither drinks nor pees is never still for long.
        foreach (var (seat, still) in round.LongestStill) Assert.True(still < 5f, $"seat {seat} stood still for {still:0.0} s");
    }

    /// <summary>Two Brainless and two Best bots in one round: the Brainless pair dawdles its way to far fewer points.</summary>
    [Fact]
    public void Brainless_bots_do_clearly_worse_than_best_bots_in_the_same_round()
    {
        BotBrain[] brains = [BotBrain.Best, BotBrain.Brainless, BotBrain.Best, BotBrain.Brainless];
        int best = 0, brainless = 0;
        foreach (int seed in new[] { 3, 17, 41 })
        {
            using var game = new HeadlessGame(HeadlessGameOptions.OfflineRound with { Seed = seed });
            var round = new BotRound(game, GameModeData.GameMode.Casual, brains);
            round.PlayToEnd();
            _output.WriteLine($"seed {seed}: captures {Show(round.Captures)}, points {Show(round.Points)}");
            foreach (var (seat, points) in round.Points)
            {
                if (brains[seat] == BotBrain.Best) best += points;
                else brainless += points;
            }
        }
        _output.WriteLine($"points over 3 rounds: Best {best}, Brainless {brainless}");
        Assert.True(brainless * 2 < best, $"Brainless {brainless} points against Best {best}");
    }

    /// <summary>The tutorial's bots are Brainless: with the same seeds they capture far fewer trees than casual ones.</summary>
    [Fact]
    public void Tutorial_bots_capture_fewer_trees_than_casual_bots()
    {
        int casual = 0, tutorial = 0;
        foreach (int seed in new[] { 3, 17, 41 })
        {
            casual += Captures(GameModeData.GameMode.Casual, seed);
            tutorial += Captures(GameModeData.GameMode.Tutorial, seed);
        }
        _output.WriteLine($"captures over 3 rounds: casual {casual}, tutorial {tutorial}");
        Assert.True(tutorial * 4 < casual * 3, $"tutorial {tutorial} captures against casual {casual}");
    }

    private int Captures(GameModeData.GameMode mode, int seed)
    {
        using var game = new HeadlessGame(HeadlessGameOptions.OfflineRound with { Seed = seed });
        var round = new BotRound(game, mode);
        round.PlayToEnd();
        _output.WriteLine($"{mode} seed {seed}: captures {Show(round.Captures)}, points {Show(round.Points)}");
        return round.Captures.Values.Sum();
    }

    private static string Show(Dictionary<int, int> bySeat) =>
        string.Join(" ", bySeat.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"));
}
