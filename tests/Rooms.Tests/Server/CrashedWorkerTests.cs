using System.Diagnostics;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Server;
using Rooms.Tests.Support;
using StackExchange.Redis;

namespace Rooms.Tests.Server;

/// <summary>
/// Workers that die without stopping: their leases run out, lookups stop sending players to them, and a live
/// worker sweeps them and their rooms out of the directory. A live worker that was swept out lists itself again.
/// </summary>
public sealed class CrashedWorkerTests : IClassFixture<RedisFixture>
{
    // Long enough that a loaded machine does not let a live worker's lease lapse between renewals.
    private const int LeaseMs = 3000;
    private static readonly Rooms.Wire.PropertyTable Casual = NetSession.Props(("mode", 0));
    private readonly RedisFixture _redis;

    public CrashedWorkerTests(RedisFixture redis) => _redis = redis;

    private static RoomOptions CasualRoom() => new() { MaxPlayers = 4, CustomProperties = new(Casual), LobbyKeys = ["mode"] };

    [Fact]
    public void A_killed_worker_process_sends_nobody_to_its_rooms_and_the_live_worker_sweeps_them_out()
    {
        var prefix = $"crash{Guid.NewGuid():N}:";
        using var directory = new RedisRoomDirectory(_redis.EndPoint, prefix);
        using var net = new NetSession(new RoomServerSettings { Directory = directory, LeaseMs = LeaseMs });
        using var doomed = StartWorkerProcess(prefix, out var doomedPort);
        try
        {
            // A room of another mode on the live worker first, so that the doomed one, no busier, keeps the rooms made through it.
            var filler = net.Connect("filler");
            filler.Client.CreateRoom("", new RoomOptions { MaxPlayers = 4, CustomProperties = NetSession.Props(("mode", 1)), LobbyKeys = ["mode"] });
            net.PumpUntil(() => filler.Client.InRoom, "filler in its room");
            var host = net.Connect("host", port: doomedPort);
            host.Client.CreateRoom("", CasualRoom());
            var named = net.Connect("named", port: doomedPort);
            named.Client.CreateRoom("kennel", CasualRoom());
            net.PumpUntil(() => host.Client.InRoom && named.Client.InRoom, "both rooms made on the doomed worker");
            Assert.Equal(doomedPort, host.Client.ServerPort);
            Assert.Equal(doomedPort, named.Client.ServerPort);
            var open = host.Client.CurrentRoom!.Name;

            doomed.Kill();
            doomed.WaitForExit();

            using var redis = ConnectionMultiplexer.Connect(_redis.EndPoint);
            var db = redis.GetDatabase();
            net.PumpUntil(() => db.HashLength(prefix + "workers") == 1 && !db.KeyExists($"{prefix}room:6:test-1:kennel"), "the live worker sweeping the dead one out");
            Assert.Equal(net.Server.WorkerId, (string)db.HashKeys(prefix + "workers").Single()!);

            var seeker = net.Connect("seeker");
            seeker.Client.JoinRoom(open);
            net.PumpUntil(() => seeker.Events.Any(e => e.StartsWith("join-failed")), "the join by name refused");
            seeker.Client.JoinRandomRoom(Casual, 4);
            net.PumpUntil(() => seeker.Events.Any(e => e.StartsWith("join-random-failed")), "the random join refused");
            seeker.Client.CreateRoom("kennel", CasualRoom());
            net.PumpUntil(() => seeker.Client.InRoom, "the seeker in a room of the dead one's name");

            Assert.Equal([$"join-failed {ErrorCode.RoomNotFound}", $"join-random-failed {ErrorCode.NoMatchFound}"], seeker.Events.Where(e => e.Contains("failed")));
            Assert.Equal(net.Server.Port, seeker.Client.ServerPort);
            Assert.Equal(net.Server.WorkerId, directory.FindRoom("test-1", "kennel")!.WorkerId);
        }
        finally
        {
            if (!doomed.HasExited)
            {
                doomed.Kill();
            }
        }
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_live_worker_swept_out_of_the_directory_lists_itself_and_its_rooms_again(string kind)
    {
        using var directory = _redis.NewDirectory(kind);
        using var net = new NetSession(new RoomServerSettings { Directory = directory, LeaseMs = LeaseMs });
        var host = net.Connect("host");
        host.Client.CreateRoom("", CasualRoom());
        net.PumpUntil(() => host.Client.InRoom, "host in its room");
        var name = host.Client.CurrentRoom!.Name;

        // As a sweeper does to a worker that paused past its lease.
        directory.RemoveWorker(net.Server.WorkerId);
        net.PumpUntil(() => directory.FindRoom("test-1", name) is not null, "the room listed again");

        var guest = net.Connect("guest");
        guest.Client.JoinRandomRoom(Casual, 4);
        net.PumpUntil(() => guest.Client.InRoom, "guest in the host's room");
        Assert.Equal(name, guest.Client.CurrentRoom!.Name);
        Assert.Equal(net.Server.WorkerId, directory.FindWorker(net.Server.WorkerId)?.Id);
    }

    /// <summary>A worker of the service in a process of its own, on a free port, sharing the test's Redis directory.</summary>
    private Process StartWorkerProcess(string prefix, out int port)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rooms.Server.dll"));
        foreach (var arg in new[] { "--port", "0", "--redis", _redis.EndPoint, "--redis-prefix", prefix, "--lease", LeaseMs.ToString(), "--quiet" })
        {
            info.ArgumentList.Add(arg);
        }

        var process = Process.Start(info) ?? throw new InvalidOperationException("the worker process did not start");
        port = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("PORT ", StringComparison.Ordinal))
            {
                port = int.Parse(line[5..]);
                break;
            }
        }

        Assert.True(port > 0, "the worker process did not report its port");
        return process;
    }
}
