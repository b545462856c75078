using EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// A whole online round through a room server of two workers that share their directory in Redis: the
/// first game makes its room on the second worker, the others reach the first worker and are sent on to it.
/// </summary>
public sealed class ClusterRoundTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly RedisProcess _redis = new();
    private readonly OnlineRound _round;

    public ClusterRoundTests(ITestOutputHelper output)
    {
        _output = output;
        _round = new OnlineRound(["--workers", "2", "--redis", _redis.EndPoint]);
    }

    public void Dispose()
    {
        _round.Dispose();
        _redis.Dispose();
    }

    [Fact]
    public void Three_games_through_two_workers_and_a_shared_directory_play_one_room_to_its_end_and_agree()
    {
        try
        {
            var games = _round.StartRoom(3, firstWorker: 1);
            var results = Array.ConvertAll(games, OnlineRound.Finish);

            Assert.Equal(2, _round.WorkerPorts.Length);
            Assert.All(results, r => Assert.False(r.Offline, "a round was played offline"));
            Assert.All(results, r => Assert.Equal(results[0].Room, r.Room));
            Assert.All(results, r => Assert.Equal(results[0].Table, r.Table));
            Assert.Single(results, r => r.Master);
            Assert.Equal(4, results[0].Dogs.Length);
            Assert.Equal(results.Select(r => r.LocalDog).Order(), results[0].Dogs.Where(d => !d.Bot).Select(d => d.Id).Order());

            // The later games reached the first worker and were sent on to the one that holds the room.
            Assert.True(_round.Server.Output.Split('\n').Count(l => l.Contains("sent to worker", StringComparison.Ordinal)) >= 2, "the later games were not sent on to the room's worker");
        }
        catch
        {
            _output.WriteLine(_round.Report());
            throw;
        }
    }
}
