/*
 * Tests rooms spread over two workers that share a directory, which tells a worker where a room is
 * so that it can send the client there. Clients enter through a chosen worker, create or join
 * rooms, and are pumped by the session until the awaited state is reached. The client's server
 * port then shows which worker it ended up on, and the room counts show who holds the room. The
 * last test builds its servers without a session, because it needs two directories that contradict
 * each other.
 */
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Server;
using Rooms.Tests.Support;

namespace Rooms.Tests.Server;

/// <summary>
/// Two workers behind one directory (in memory, and in Redis): a client reaches any room through any worker,
/// new rooms spread over the workers, a stopped worker's rooms are gone, and a room's rules hold wherever it is.
/// </summary>
public sealed class WorkerClusterTests : IClassFixture<RedisFixture>
{
    /// <summary>
    /// Serves both as the properties of created rooms and as the filter of random joins, so the two
    /// match by construction.
    /// </summary>
    private static readonly Rooms.Wire.PropertyTable Casual = NetSession.Props(("mode", 0), ("roomName", ""));
    private readonly RedisFixture _redis;

    public WorkerClusterTests(RedisFixture redis) => _redis = redis;

    /// <summary>
    /// The lobby keys name the properties that matchmaking can see; without them a random join by
    /// these values would find nothing to compare.
    /// </summary>
    private static RoomOptions CasualRoom(int seats) => new() { MaxPlayers = seats, CustomProperties = new(Casual), LobbyKeys = ["mode", "roomName"] };

    /// <summary>
    /// Compared with a client's current port, this tells which worker the client is connected to
    /// after any redirect.
    /// </summary>
    private static int PortOf(NetSession net, int worker) => net.Cluster!.Workers[worker].Port;

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_join_by_name_and_a_random_join_through_one_worker_reach_a_room_on_the_other(string kind)
    {
        using var net = new NetSession(2, _redis.NewDirectory(kind));
        // With both workers empty, the room stays on the one that was asked; the room count below
        // confirms it before the guests rely on it.
        var host = net.Connect("host", worker: 1);
        host.Client.CreateRoom("", CasualRoom(4));
        net.PumpUntil(() => host.Client.InRoom, "host in its room");
        var name = host.Client.CurrentRoom!.Name;
        Assert.Equal(1, net.Cluster!.Workers[1].RoomCount);

        var byName = net.Connect("by-name");
        byName.Client.JoinRoom(name);
        var random = net.Connect("random");
        random.Client.JoinRandomRoom(Casual, 4);
        // The host's player count is awaited too, since it is updated by separate messages and may
        // lag behind the guests' own joins.
        net.PumpUntil(() => byName.Client.InRoom && random.Client.InRoom && host.Client.CurrentRoom.PlayerCount == 3, "both in the host's room");

        foreach (var guest in new[] { byName, random })
        {
            Assert.Equal(name, guest.Client.CurrentRoom!.Name);
            Assert.Equal(PortOf(net, 1), guest.Client.ServerPort);

            // The hop to the other worker is not the game's business: one connect, one join.
            Assert.Equal(["connected", "connected-to-master", "joined"], guest.Events.Where(e => e.StartsWith("connected") || e.StartsWith("join")));
        }

        // The worker that the guests came through must not have opened a room of its own for them.
        Assert.Equal(0, net.Cluster.Workers[0].RoomCount);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_full_room_on_one_worker_sends_the_next_player_to_a_new_room_on_the_other(string kind)
    {
        using var net = new NetSession(2, _redis.NewDirectory(kind));
        var host = net.Connect("host");
        // Two seats: the host takes one and the second player the other, which leaves the room
        // full for the third.
        host.Client.CreateRoom("", CasualRoom(2));
        var second = net.Connect("second", worker: 1);
        net.PumpUntil(() => host.Client.InRoom, "host in its room");
        second.Client.JoinRandomRoom(Casual, 2);
        net.PumpUntil(() => second.Client.InRoom, "second in the host's room");
        // The second player came in through worker 1 but was moved to worker 0, where the room is.
        Assert.Equal(PortOf(net, 0), second.Client.ServerPort);

        var third = net.Connect("third");
        third.Client.JoinRandomRoom(Casual, 2);
        // A random join does not create a room by itself; the client gets a failure and then
        // creates one in a separate request.
        net.PumpUntil(() => third.Events.Contains($"join-random-failed {ErrorCode.NoMatchFound}"), "no seat for the third");
        third.Client.CreateRoom("", CasualRoom(2));
        net.PumpUntil(() => third.Client.InRoom, "third in a room of its own");

        Assert.NotEqual(host.Client.CurrentRoom!.Name, third.Client.CurrentRoom!.Name);
        // Worker 0 already carries the full room, so the new one is placed on worker 1 and its
        // creator follows it there.
        Assert.Equal(PortOf(net, 1), third.Client.ServerPort);
        Assert.Equal(1, net.Cluster!.Workers[1].RoomCount);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_worker_that_stops_takes_its_rooms_out_of_the_directory(string kind)
    {
        // Kept in a variable so that the test can ask the directory itself after the stop.
        var directory = _redis.NewDirectory(kind);
        using var net = new NetSession(2, directory);
        var host = net.Connect("host", worker: 1);
        host.Client.CreateRoom("garden", CasualRoom(4));
        net.PumpUntil(() => host.Client.InRoom, "host in its room");
        // Asks worker 1, which already holds "garden", so the room is placed on worker 0 and will
        // survive the stop.
        var other = net.Connect("other", worker: 1);
        other.Client.CreateRoom("", CasualRoom(4));
        net.PumpUntil(() => other.Client.InRoom, "other in a room of its own");
        Assert.Equal(PortOf(net, 0), other.Client.ServerPort);

        net.Cluster!.Workers[1].Stop();
        net.PumpUntil(() => host.Client.State == ClientState.Disconnected, "the host cut off");

        Assert.Null(directory.FindRoom("test-1", "garden"));
        var seeker = net.Connect("seeker");
        seeker.Client.JoinRoom("garden");
        // The prefix fits both "joined" and "join-failed", so a wrong success ends the wait too
        // and shows up in the check below.
        net.PumpUntil(() => seeker.Events.Any(e => e.StartsWith("join")), "an answer to the join");
        seeker.Client.JoinRandomRoom(Casual, 4);
        net.PumpUntil(() => seeker.Client.InRoom, "the seeker in the room that is left");

        // Events 0 and 1 are the two connection steps, so the answer to the join by name is the
        // third.
        Assert.Equal($"join-failed {ErrorCode.RoomNotFound}", seeker.Events[2]);
        Assert.Equal(other.Client.CurrentRoom!.Name, seeker.Client.CurrentRoom!.Name);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_room_reached_through_another_worker_keeps_its_rules_on_who_may_do_what(string kind)
    {
        using var net = new NetSession(2, _redis.NewDirectory(kind));
        var host = net.Connect("host", worker: 1);
        host.Client.CreateRoom("yard", CasualRoom(4));
        net.PumpUntil(() => host.Client.InRoom, "host in its room");
        var guest = net.Connect("guest");
        guest.Client.JoinRoom("yard");
        net.PumpUntil(() => guest.Client.InRoom && host.Client.CurrentRoom!.PlayerCount == 2, "guest in the room");

        net.SendRaw(guest, new RoomFlagsMessage { IsOpen = false, IsVisible = true });
        // The id comes from the host's range, which a guest may not use, whichever worker it came
        // in through.
        net.SendRaw(guest, new InstantiateMessage { Path = "Dog", ViewIds = [(host.Actor * ProtocolInfo.ViewsPerPlayer) + 1] });
        string[] refusals = [$"refused {MessageType.RoomFlags} {ErrorCode.NotMaster}", $"refused {MessageType.Instantiate} {ErrorCode.InvalidArgument}"];
        net.PumpUntil(() => refusals.All(guest.Events.Contains), "both refusals at the guest");
        // The refusals prove only that the guest got its answer; the barrier comes before the
        // check that the host saw nothing.
        net.Barrier(guest, host);

        Assert.True(host.Client.CurrentRoom!.IsOpen);
        Assert.Empty(host.Host.Objects);
    }

    [Fact]
    public void A_request_sent_back_and_forth_between_workers_that_disagree_fails_after_a_few_hops_and_the_client_stays_connected()
    {
        // Two workers whose directories each say the room is on the other one: a directory gone out of step.
        var first = new MemoryRoomDirectory();
        // Separate directories are what allows the contradiction; with a shared one both workers
        // would read the same entry.
        var second = new MemoryRoomDirectory();
        using var a = new RoomServer(new RoomServerSettings { Directory = first, WorkerId = "a" });
        using var b = new RoomServer(new RoomServerSettings { Directory = second, WorkerId = "b" });
        a.Start();
        b.Start();
        // Filled after the start, because the ports are known only then. Both directories list
        // both workers, so a redirect finds an address: a sends the client to b, b sends it back
        // to a, until the limit on hops ends it.
        foreach (var (directory, elsewhere) in new[] { (first, "b"), (second, "a") })
        {
            directory.AddWorker(new WorkerEntry("a", "", a.Port), TimeSpan.FromMinutes(5));
            directory.AddWorker(new WorkerEntry("b", "", b.Port), TimeSpan.FromMinutes(5));
            directory.TryAddRoom(new RoomEntry("test-1", "loop", elsewhere, false, true, true, 1, 4, new()));
        }

        using var player = new TestPlayer("player");
        player.Client.Connect("127.0.0.1", a.Port);
        // One deadline covers both loops, for the connection and for the answer to the join.
        var deadline = DateTime.UtcNow + NetSession.Deadline;
        while (player.Client.State != ClientState.ConnectedToMaster && DateTime.UtcNow < deadline)
        {
            player.Client.Service();
            Thread.Sleep(1);
        }

        player.Client.JoinRoom("loop");
        while (!player.Events.Any(e => e.StartsWith("join")) && DateTime.UtcNow < deadline)
        {
            player.Client.Service();
            Thread.Sleep(1);
        }

        Assert.Equal([$"join-failed {ErrorCode.TooManyRedirects}"], player.Events.Where(e => e.StartsWith("join")));
        // Giving up on the join must leave the client connected and able to ask for another room.
        Assert.Equal(ClientState.ConnectedToMaster, player.Client.State);
        Assert.DoesNotContain(player.Events, e => e.StartsWith("disconnected"));
    }
}
