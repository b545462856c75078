using EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Whole online rounds between separate game processes on a real room server: each game takes the casual
/// route, plays its dog by itself and writes the round as it saw it; the games must agree.
/// </summary>
public sealed class OnlineRoundTests : IDisposable
{
    /// <summary>Seats in a casual room: the humans' and the bots'.</summary>
    private const int Seats = 4;

    private readonly ITestOutputHelper _output;
    private readonly OnlineRound _round = new();

    public OnlineRoundTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _round.Dispose();

    [Fact]
    public void Three_games_play_a_round_to_its_end_and_agree_on_every_dogs_points_and_the_ranking() => Reported(() =>
    {
        var games = _round.StartRoom(3);
        var results = Array.ConvertAll(games, OnlineRound.Finish);

        AssertAgree(results);
        Assert.Single(results, r => r.Master);
        foreach (var game in games) AssertPhasesInProportion(game);
        var humans = results[0].Dogs.Where(d => !d.Bot).ToArray();
        Assert.Equal(results.Select(r => r.LocalDog).Order(), humans.Select(d => d.Id).Order());
        // Every game steered its dog to trees through the stick's input, and the round paid for them.
        Assert.All(humans, d => Assert.True(d.Points > 0, $"{d} scored nothing"));
    });

    [Fact]
    public void A_master_killed_mid_round_hands_the_room_over_and_the_others_finish_and_agree() => Reported(() =>
    {
        var games = _round.StartRoom(3);
        var master = games[0];
        int masterDog = master.WaitForState("Playing", OnlineRound.StartTimeout);
        Assert.Contains($"local dog {masterDog}, master True", master.Process.Output);
        Thread.Sleep(TimeSpan.FromSeconds(OnlineRound.PlaySeconds / OnlineRound.TimeScale / 2));
        Assert.False(master.Process.HasExited, "the master ended before it was killed");
        master.Process.Kill();

        var results = Array.ConvertAll(games[1..], OnlineRound.Finish);

        AssertAgree(results);
        Assert.Single(results, r => r.Master);
        var dogs = results[0].Dogs;
        Assert.DoesNotContain(dogs, d => d.Id == masterDog);
        // A bot took the killed player's seat; the survivors' dogs are the humans.
        Assert.Equal(results.Select(r => r.LocalDog).Order(), dogs.Where(d => !d.Bot).Select(d => d.Id).Order());
        Assert.Equal(Seats - results.Length, dogs.Count(d => d.Bot));
    });

    [Fact]
    public void A_game_whose_server_goes_away_mid_round_exits_with_an_error_and_writes_no_result() => Reported(() =>
    {
        var game = _round.StartRoom(1)[0];
        game.WaitForState("Playing", OnlineRound.StartTimeout);
        _round.Server.Kill();

        Assert.True(game.Process.WaitForExit(OnlineRound.RoundTimeout), "the game did not give up on its round");
        Assert.Equal(OnlineRound.FailedExitCode, game.Process.ExitCode);
        Assert.Contains("no round result: the round was left before its end", game.Process.Output);
        Assert.False(File.Exists(game.ResultPath), "a result was written for a round that did not end");
    });

    [Fact]
    public void Two_games_that_type_one_room_name_in_different_cases_meet_in_that_room_and_play_its_round_together() => Reported(() =>
    {
        var games = _round.StartCustomRoom("Biscuit Club", "BISCUIT CLUB\u200B");
        var results = Array.ConvertAll(games, OnlineRound.Finish);

        AssertAgree(results);
        Assert.Equal("biscuit club", results[0].Room);
        Assert.Single(results, r => r.Master);
        Assert.Equal(results.Select(r => r.LocalDog).Order(), results[0].Dogs.Where(d => !d.Bot).Select(d => d.Id).Order());
        Assert.All(games, g => Assert.Contains("custom room 'biscuit club'", g.Process.Output + g.Log, StringComparison.Ordinal));
    });

    /// <summary>One room, online, every seat filled once, and the same dogs, points, trees and ranks everywhere.</summary>
    private static void AssertAgree(RoundResult[] results)
    {
        var first = results[0];
        Assert.False(first.Offline, "the round was played offline");
        Assert.Equal(Seats, first.Dogs.Length);
        Assert.Equal(Enumerable.Range(0, Seats), first.Dogs.Select(d => d.Seat).Order());
        Assert.Equal(Enumerable.Range(1, Seats), first.Dogs.Select(d => d.Rank).Order());
        var byRank = first.Dogs.OrderBy(d => d.Rank).ToArray();
        for (int i = 1; i < byRank.Length; i++)
            Assert.True(byRank[i - 1].Points >= byRank[i].Points, $"{byRank[i - 1]} ranks before {byRank[i]}");
        foreach (var other in results[1..])
        {
            Assert.Equal(first.Room, other.Room);
            Assert.Equal(first.Table, other.Table);
        }
    }

    /// <summary>
    /// The round's phases keep their lengths in round time under the time scale: spawning and play follow
    /// the synchronised clock, the tally the engine's game time, so a tally of its own length (set by the
    /// trees held at the end) shows that both run on the same factor.
    /// </summary>
    private static void AssertPhasesInProportion(GameProcess game)
    {
        var at = game.StateTimes();
        // Changes are seen a frame late (1/15 s of round time at this scale) and a loaded machine may skip
        // a few; a clock and game time on different factors would miss by whole seconds.
        const double slack = 1.0;
        (string From, string To, double Seconds)[] phases =
        [
            ("Spawning", "Playing", 4),
            ("Playing", "EndAnimation", OnlineRound.PlaySeconds),
            ("EndAnimation", "EndOfRound", TallySeconds(game)),
        ];
        foreach (var (from, to, seconds) in phases)
        {
            Assert.True(at.ContainsKey(from) && at.ContainsKey(to), $"{game.Name} did not log {from} and {to}");
            Assert.True(Math.Abs(at[to] - at[from] - seconds) <= slack, $"{game.Name}: {from} to {to} took {at[to] - at[from]:F1} s of round time, not {seconds}");
        }
    }

    /// <summary>The tally's own length: 1 s, 1 s for each held tree, 0.1 s for each dog's row, 1 s.</summary>
    private static double TallySeconds(GameProcess game)
    {
        var result = game.ReadResult();
        return 2 + result.Dogs.Sum(d => d.Trees) + 0.1 * result.Dogs.Length;
    }

    /// <summary>Runs the test; when it fails, every process's output and log go to the test's output.</summary>
    private void Reported(Action test)
    {
        try
        {
            test();
        }
        catch
        {
            _output.WriteLine(_round.Report());
            throw;
        }
    }
}
