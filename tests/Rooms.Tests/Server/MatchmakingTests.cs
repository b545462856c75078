/*
 * Exercises how rooms are found, named and deleted, with a server and clients run by NetSession.
 * Random joins are tested against one baseline room, with a single difference per case, and named
 * rooms are shown to stay out of random matching. The remaining tests cover name clashes, joins by
 * name that must fail, and the end of a room with its last player. A test reads each outcome from
 * a client's event log, after pumping until either answer has come.
 */
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Wire;

namespace Rooms.Tests.Server;

public sealed class MatchmakingTests
{
    /// <summary>
    /// SameProperties is the baseline that matches; each other value changes one thing about the
    /// room or the request, so a failed match has one cause.
    /// </summary>
    public enum Case
    {
        SameProperties,
        OtherRoomName,
        OtherGameVersion,
        OtherMaxPlayers,
        RoomFull,
        RoomClosed,
        RoomHidden,
        KeyNotLobbyVisible,
    }

    /// <summary>
    /// "world" is a property of the room but is missing from LobbyKeys, which KeyNotLobbyVisible
    /// depends on. With two places, one guest is enough to fill the room.
    /// </summary>
    private static RoomOptions CasualRoom(string roomName) => new()
    {
        MaxPlayers = 2,
        CustomProperties = NetSession.Props(("mode", 0), ("roomName", roomName), ("world", 4)),
        LobbyKeys = ["mode", "roomName"],
        EchoProperties = false,
    };

    [Theory]
    [InlineData(Case.SameProperties, true)]
    [InlineData(Case.OtherRoomName, false)]
    [InlineData(Case.OtherGameVersion, false)]
    [InlineData(Case.OtherMaxPlayers, false)]
    [InlineData(Case.RoomFull, false)]
    [InlineData(Case.RoomClosed, false)]
    [InlineData(Case.RoomHidden, false)]
    [InlineData(Case.KeyNotLobbyVisible, false)]
    public void A_random_join_finds_only_an_open_visible_room_with_room_to_spare_and_equal_lobby_properties(Case setup, bool joins)
    {
        using var net = new NetSession();
        // The empty name makes the server choose one. A room named by its creator is never entered
        // by a random join, so a name here would make the baseline case fail.
        var host = net.Host("host", "", CasualRoom("park"));
        var expected = NetSession.Props(("mode", 0), ("roomName", setup == Case.OtherRoomName ? "garden" : "park"));
        var maxPlayers = setup == Case.OtherMaxPlayers ? 4 : 2;
        switch (setup)
        {
            case Case.RoomFull:
                var first = net.Connect("first");
                // Uses the same random join as the seeker will, so it also shows that the room
                // could be found until its second place was taken.
                first.Client.JoinRandomRoom(expected, maxPlayers);
                net.PumpUntil(() => first.Client.InRoom, "first joined");
                break;
            case Case.RoomClosed:
                host.Client.CurrentRoom!.IsOpen = false;
                break;
            case Case.RoomHidden:
                host.Client.CurrentRoom!.IsVisible = false;
                break;
            case Case.KeyNotLobbyVisible:
                // The value equals the room's own, so the join fails because of the key's
                // visibility and not because of a mismatch.
                expected["world"] = 4;
                break;
        }

        // A closed or hidden room has to be so on the server before the seeker asks, otherwise the
        // join could still succeed.
        net.Barrier(host);
        var seeker = net.Connect("seeker", setup == Case.OtherGameVersion ? "test-2" : "test-1");
        seeker.Client.JoinRandomRoom(expected, maxPlayers);
        // Either answer ends the wait, so a wrong outcome fails at the assertions below instead of
        // running into a timeout.
        net.PumpUntil(() => seeker.Client.InRoom || seeker.Events.Any(e => e.StartsWith("join-random-failed")), "an answer to the random join");

        if (joins)
        {
            Assert.Equal(host.Client.CurrentRoom!.Name, seeker.Client.CurrentRoom!.Name);
            Assert.Equal(["connected", "connected-to-master", "joined"], seeker.Events);
        }
        else
        {
            Assert.Equal($"join-random-failed {ErrorCode.NoMatchFound}", seeker.Events.Last());
            Assert.Equal(ClientState.ConnectedToMaster, seeker.Client.State);
        }
    }

    /// <summary>
    /// Filters that the room would satisfy if random joins considered it, from one that asks for
    /// nothing to one that repeats its lobby properties exactly. Only the name given by the creator
    /// keeps it out.
    /// </summary>
    public static TheoryData<string, PropertyTable, int> RandomJoins => new()
    {
        { "empty filter", new PropertyTable(), 0 },
        { "the room's own lobby properties", NetSession.Props(("mode", 0), ("roomName", "kennel")), 2 },
        { "its mode only", NetSession.Props(("mode", 0)), 2 },
    };

    [Theory]
    [MemberData(nameof(RandomJoins))]
    public void A_random_join_never_enters_a_room_named_by_its_creator_which_is_joined_by_name(string what, PropertyTable expected, int maxPlayers)
    {
        using var net = new NetSession();
        var host = net.Host("host", "kennel", CasualRoom("kennel"));
        net.Barrier(host);

        var stranger = net.Connect("stranger");
        stranger.Client.JoinRandomRoom(expected, maxPlayers);
        net.PumpUntil(() => stranger.Client.InRoom || stranger.Events.Any(e => e.StartsWith("join-random-failed")), $"{what}: an answer");
        Assert.Equal($"join-random-failed {ErrorCode.NoMatchFound}", stranger.Events.Last());

        // Shows that the room was open and had a free place all along, so the refusal above did
        // not come from a closed or full room.
        var friend = net.Join("friend", "kennel");
        Assert.Equal("kennel", friend.Client.CurrentRoom!.Name);
    }

    [Fact]
    public void Room_names_are_unique_within_a_game_version_and_chosen_by_the_server_when_left_empty()
    {
        using var net = new NetSession();
        var first = net.Host("first", "park");
        var autoA = net.Host("autoA", "");
        var autoB = net.Host("autoB", "");
        var otherVersion = net.Connect("other", "test-2");
        var clash = net.Connect("clash");

        clash.Client.CreateRoom("park");
        otherVersion.Client.CreateRoom("park");
        // Both requests use "park", but only the one with the first host's game version clashes;
        // the client on "test-2" gets its own room of that name.
        net.PumpUntil(() => clash.Events.Any(e => e.StartsWith("create-failed")) && otherVersion.Client.InRoom, "second creates");

        Assert.Equal($"create-failed {ErrorCode.RoomNameTaken}", clash.Events.Last());
        // Skips "connected" and "connected-to-master" to check that "created" is reported before
        // "joined".
        Assert.Equal(["created", "joined"], first.Events.Skip(2).Take(2));
        Assert.NotEqual(autoA.Client.CurrentRoom!.Name, autoB.Client.CurrentRoom!.Name);
        Assert.NotEmpty(autoA.Client.CurrentRoom.Name);
    }

    /// <summary>
    /// The setup text is also the name of the host's room. In the first row the room is called
    /// "closed-or-full" while the joiner asks for "missing", so no such room exists; in the others
    /// the two names agree.
    /// </summary>
    [Theory]
    [InlineData("missing", "closed-or-full", ErrorCode.RoomNotFound)]
    [InlineData("closed", "closed", ErrorCode.RoomClosed)]
    [InlineData("full", "full", ErrorCode.RoomFull)]
    public void Joining_by_name_fails_for_a_missing_closed_or_full_room(string name, string setup, short code)
    {
        using var net = new NetSession();
        // With one place, the host alone fills the room.
        var host = net.Host("host", setup, new RoomOptions { MaxPlayers = setup == "full" ? 1 : 4 });
        if (setup == "closed")
        {
            host.Client.CurrentRoom!.IsOpen = false;
            net.Barrier(host);
        }

        var joiner = net.Connect("joiner");
        joiner.Client.JoinRoom(name);
        net.PumpUntil(() => joiner.Events.Any(e => e.StartsWith("join-failed")), "join refused");

        Assert.Equal($"join-failed {code}", joiner.Events.Last());
        // A refused join leaves the client connected and able to try again.
        Assert.True(joiner.Client.IsConnectedAndReady);
    }

    [Fact]
    public void A_room_is_deleted_when_its_last_player_leaves()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");

        // Read while the guest is still in the room, because the host's "left" event is awaited by
        // this number.
        var guestActor = guest.Actor;
        guest.Client.LeaveRoom();
        net.PumpUntil(() => guest.Events.Contains("left-room") && host.Events.Contains($"left {guestActor}"), "guest left");
        Assert.Equal(1, net.Server.RoomCount);

        // The guest left with LeaveRoom; the host drops its connection instead, so the room must
        // also be deleted when its last player goes that way.
        host.Client.Disconnect();
        net.PumpUntil(() => net.Server.RoomCount == 0, "room deleted");

        var late = net.Connect("late");
        late.Client.JoinRoom("park");
        net.PumpUntil(() => late.Events.Any(e => e.StartsWith("join-failed")), "join of the deleted room refused");
        Assert.Equal($"join-failed {ErrorCode.RoomNotFound}", late.Events.Last());
    }
}
