/*
 * Runs one set of rules against both kinds of room directory, which list workers under leases and
 * the rooms they hold. The theories take the kind as a string and get a directory from the Redis
 * fixture, and most start with two live workers, "a" and "b". Rooms are added in a deliberate
 * order, because a random search prefers the oldest match. The lease test lists its workers
 * itself, since it needs one that expires while the test runs.
 */
using Rooms.Server;
using Rooms.Tests.Support;
using Rooms.Wire;

namespace Rooms.Tests.Server;

/// <summary>What every directory must answer alike, in memory and in Redis.</summary>
public sealed class RoomDirectoryTests : IClassFixture<RedisFixture>
{
    /// <summary>
    /// Far longer than a test takes, so a worker with this lease goes out only by being removed.
    /// </summary>
    private static readonly TimeSpan LongLease = TimeSpan.FromMinutes(5);
    private readonly RedisFixture _redis;

    public RoomDirectoryTests(RedisFixture redis) => _redis = redis;

    /// <summary>A directory with live workers "a" and "b" (the workers of the rooms below).</summary>
    private IRoomDirectory NewDirectory(string kind)
    {
        var directory = _redis.NewDirectory(kind);
        directory.AddWorker(new WorkerEntry("a", "", 5001), LongLease);
        directory.AddWorker(new WorkerEntry("b", "10.0.0.2", 5002), LongLease);
        return directory;
    }

    /// <summary>
    /// With the defaults this is a public, open, visible "v1" room on worker "a" with one of four
    /// seats taken, so a test names just what makes its room different.
    /// </summary>
    private static RoomEntry Room(string name, string worker = "a", string version = "v1", int players = 1, int max = 4, bool isPrivate = false, bool open = true,
        bool visible = true, PropertyTable? lobby = null) =>
        new(version, name, worker, isPrivate, open, visible, players, max, lobby ?? NetSession.Props(("mode", 0), ("roomName", "")));

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_name_is_taken_once_per_version_and_versions_whose_joined_keys_would_meet_stay_apart(string kind)
    {
        using var directory = NewDirectory(kind);
        Assert.True(directory.TryAddRoom(Room("park")));
        Assert.False(directory.TryAddRoom(Room("park", worker: "b")));
        Assert.True(directory.TryAddRoom(Room("park", version: "v2")));
        // Joined with a colon, version "a:b" with name "c" and version "a" with name "b:c" both
        // give "a:b:c"; a key built that way would refuse the second room.
        Assert.True(directory.TryAddRoom(Room("c", version: "a:b")));
        Assert.True(directory.TryAddRoom(Room("b:c", version: "a")));

        Assert.Equal("a", directory.FindRoom("v1", "park")!.WorkerId);
        Assert.Equal("b:c", directory.FindRoom("a", "b:c")!.Name);
        Assert.Null(directory.FindRoom("a", "c"));
    }

    /// <summary>
    /// Rows are directory kind, expected room, wanted lobby values and wanted seat count; "none"
    /// stands for no match, and a count of 0 leaves the size open.
    /// </summary>
    public static TheoryData<string, string, PropertyTable, int> Seekers
    {
        get
        {
            var data = new TheoryData<string, string, PropertyTable, int>();
            foreach (var kind in new[] { "memory", "redis" })
            {
                data.Add(kind, "oldest", NetSession.Props(("mode", 0)), 0);
                data.Add(kind, "cup", NetSession.Props(("mode", 1)), 0);
                // The text "0" must not match the number 0 that the rooms carry.
                data.Add(kind, "none", NetSession.Props(("mode", "0")), 0);
                data.Add(kind, "eight", new PropertyTable(), 8);
                // A key that no room has must rule the room out rather than be ignored.
                data.Add(kind, "none", NetSession.Props(("world", 4)), 0);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Seekers))]
    public void A_random_join_finds_the_oldest_open_visible_public_room_with_a_seat_and_equal_typed_lobby_values(string kind, string found, PropertyTable expected, int maxPlayers)
    {
        using var directory = NewDirectory(kind);
        // The first four rooms are older than "oldest" and match its lobby values, but each breaks
        // one condition, so a search that skips a check returns the wrong name.
        directory.TryAddRoom(Room("full", players: 4));
        directory.TryAddRoom(Room("named", isPrivate: true));
        directory.TryAddRoom(Room("closed", open: false));
        directory.TryAddRoom(Room("hidden", visible: false));
        directory.TryAddRoom(Room("oldest"));
        directory.TryAddRoom(Room("newer"));
        directory.TryAddRoom(Room("cup", lobby: NetSession.Props(("mode", 1))));
        directory.TryAddRoom(Room("eight", max: 8));

        Assert.Equal(found == "none" ? null : found, directory.FindRandom("v1", expected, maxPlayers)?.Name);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void Updates_reach_matchmaking_and_a_stopped_worker_takes_only_its_own_rooms_out(string kind)
    {
        using var directory = NewDirectory(kind);
        directory.TryAddRoom(Room("on-a"));
        directory.TryAddRoom(Room("on-b", worker: "b"));

        // With four of four seats taken, "on-a" drops out although it is older than "on-b"; the
        // next update frees two seats and changes the mode, and both must show in the search.
        directory.UpdateRoom(Room("on-a", players: 4));
        Assert.Equal("on-b", directory.FindRandom("v1", new PropertyTable(), 0)!.Name);
        directory.UpdateRoom(Room("on-a", players: 2, lobby: NetSession.Props(("mode", 2))));
        Assert.Equal("on-a", directory.FindRandom("v1", NetSession.Props(("mode", 2)), 0)!.Name);
        Assert.Equal(new WorkerEntry("b", "10.0.0.2", 5002), directory.FindWorker("b"));

        directory.RemoveWorker("b");
        Assert.Null(directory.FindWorker("b"));
        Assert.Null(directory.FindRoom("v1", "on-b"));
        Assert.NotNull(directory.FindRoom("v1", "on-a"));
        // "b" asks but is no longer listed, so the room goes to the worker that is left.
        Assert.Equal("a", directory.PlaceRoom("b")!.Id);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void New_rooms_go_to_the_least_loaded_worker_and_rooms_placed_together_spread_out(string kind)
    {
        using var directory = NewDirectory(kind);
        directory.ReportLoad("a", 3);
        directory.ReportLoad("b", 1);

        // A placement counts at once, without a new load report. The loads of a and b go 3/1, 3/2,
        // 3/3, 4/3, 4/4.
        var placed = Enumerable.Range(0, 4).Select(_ => directory.PlaceRoom("a")!.Id).ToArray();

        // b is at 1, a at 3: b takes two, then a wins the tie as the asker, then they alternate.
        Assert.Equal(["b", "b", "a", "b"], placed);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("redis")]
    public void A_worker_whose_lease_ran_out_is_skipped_by_every_lookup_and_swept_out_with_its_rooms_but_not_with_a_room_taken_over(string kind)
    {
        using var directory = _redis.NewDirectory(kind);
        directory.AddWorker(new WorkerEntry("a", "", 5001), LongLease);
        // The lease must outlast the setup and the first search below, yet run out soon enough to
        // wait for.
        directory.AddWorker(new WorkerEntry("b", "", 5002), TimeSpan.FromMilliseconds(300));
        directory.TryAddRoom(Room("oldest-on-b", worker: "b"));
        directory.TryAddRoom(Room("named-on-b", worker: "b", isPrivate: true));
        directory.TryAddRoom(Room("on-a"));
        // A load of 8 on "a" makes "b" the better choice for as long as it counts as live, so
        // placing on "a" later proves that "b" was skipped.
        directory.ReportLoad("a", 8);
        Assert.Equal("oldest-on-b", directory.FindRandom("v1", new PropertyTable(), 0)!.Name);

        // b dies without stopping: it renews no more.
        var deadline = DateTime.UtcNow + NetSession.Deadline;
        // Polls until the lease has run out; the deadline ends the loop if it never does, and the
        // assertion after it then fails.
        while (directory.FindWorker("b") is not null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        Assert.Null(directory.FindWorker("b"));
        Assert.Null(directory.FindRoom("v1", "named-on-b"));
        Assert.Equal("on-a", directory.FindRandom("v1", new PropertyTable(), 0)!.Name);
        Assert.Equal("a", directory.PlaceRoom("b")!.Id);
        // The dead worker has not been swept out yet, but its hold on the name no longer counts,
        // so "a" can take the name over.
        Assert.True(directory.TryAddRoom(Room("named-on-b", worker: "a", isPrivate: true)));

        Assert.True(directory.RenewLease("a", LongLease));
        // The sweep returns the ids it removed, so a second one right after it finds nothing.
        Assert.Equal(["b"], directory.RemoveExpiredWorkers());
        Assert.Empty(directory.RemoveExpiredWorkers());

        // b, back from a pause, finds itself out and must list itself again; its late delete leaves a's room be.
        Assert.False(directory.RenewLease("b", LongLease));
        // A removal names the worker it is for, and the room now belongs to "a", so this one
        // changes nothing.
        directory.RemoveRoom("v1", "named-on-b", "b");
        Assert.Equal("a", directory.FindRoom("v1", "named-on-b")!.WorkerId);
        directory.AddWorker(new WorkerEntry("b", "", 5002), LongLease);
        // Listing the worker again does not bring back the rooms that were swept out with it.
        Assert.Null(directory.FindRoom("v1", "oldest-on-b"));
        Assert.True(directory.TryAddRoom(Room("oldest-on-b", worker: "b")));
        // Added anew, "oldest-on-b" is now younger than "on-a", so the search must not remember
        // its former place.
        Assert.Equal("on-a", directory.FindRandom("v1", new PropertyTable(), 0)!.Name);
    }
}
