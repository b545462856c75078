/*
 * Checks that a client in offline mode behaves like a connected one without a server: connection,
 * room, calls, properties, objects and clock all work locally. The first two tests use
 * OfflinePlayer, whose callbacks write into one shared event list, so the order across callbacks
 * can be compared. Connection and room events come out during Service, while calls, properties and
 * objects report inside the call that makes them. The last test switches a networked client to
 * offline mode and back through a disconnect.
 */
using System.Numerics;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Timing;
using Rooms.Wire;

namespace Rooms.Tests.Client;

public sealed class OfflineModeTests
{
    private const int MatchView = 7;

    /// <summary>
    /// The view host and the client's events write to the same list, and the recording property
    /// listener is registered here, ahead of any listener a test adds. The clock is manual, so time
    /// moves only when a test advances it.
    /// </summary>
    private static (RoomsClient Client, TestViewHost Host, List<string> Events, ManualClock Clock) OfflinePlayer()
    {
        var clock = new ManualClock(500);
        var client = new RoomsClient(clock: clock) { NickName = "solo" };
        var events = new List<string>();
        var host = new TestViewHost(client, events);
        client.ViewHost = host;
        client.ConnectedToMaster += () => events.Add("connected-to-master");
        client.CreatedRoom += () => events.Add("created");
        client.JoinedRoom += () => events.Add("joined");
        client.Disconnected += cause => events.Add($"disconnected {cause}");
        client.RoomPropertiesChanged += changes => events.Add($"props {TestPlayer.Describe(changes)}");
        return (client, host, events, clock);
    }

    [Fact]
    public void Offline_the_connection_is_made_at_once_and_the_room_calls_properties_objects_and_clock_are_local()
    {
        var (client, host, events, clock) = OfflinePlayer();

        client.OfflineMode = true;
        Assert.True(client.IsConnectedAndReady);
        // The client is ready at once, but the event waits for the next Service, so a caller can
        // still subscribe after setting the mode.
        Assert.Empty(events);
        client.Service();
        Assert.Equal(["connected-to-master"], events);

        Assert.True(client.CreateRoom("offline-room", new RoomOptions { MaxPlayers = 4, IsOpen = false, IsVisible = false }));
        client.Service();
        Assert.Equal(["connected-to-master", "created", "joined"], events);
        Assert.True(client.IsMasterClient);
        events.Clear();

        client.RegisterSceneView(MatchView);
        // Every target is tried, but alone in the room only those that include the sender run:
        // All, MasterClient and AllBuffered. Others and OthersBuffered leave no event.
        foreach (var target in Enum.GetValues<RpcTarget>())
        {
            client.Rpc(MatchView, $"Call{target}", target);
        }

        client.CurrentRoom!.SetCustomProperties(NetSession.Props(("Points;100001;", 3)));
        var dog = client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        var bot = client.InstantiateRoomObject("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        Assert.True(client.IsMine(dog) && client.IsMine(bot));
        Assert.True(client.Destroy(bot));

        // No Service ran since the list was cleared, so each of these events was raised inside its
        // own call.
        Assert.Equal(
            [
                "call 7 CallAll() from 1", "call 7 CallMasterClient() from 1", "call 7 CallAllBuffered() from 1",
                "props Points;100001;=3", "inst Game/Objects/Player 100001 by 1", "inst Game/Objects/Player 100002 by 1 room", "destroy 100002",
            ],
            events);

        clock.Advance(2.5);
        // The clock started at 500 and now reads 502.5, yet the room time is 2.5: it counts from
        // the start, not from the clock's raw value.
        Assert.Equal(2.5, client.Time, 9);
    }

    [Fact]
    public void Offline_each_property_notice_holds_just_its_own_update_though_the_writer_reuses_its_table_and_a_listener_writes_inside_one()
    {
        var (client, _, events, _) = OfflinePlayer();
        client.OfflineMode = true;
        client.CreateRoom("offline-room", new RoomOptions { MaxPlayers = 4 });
        client.Service();
        var room = client.CurrentRoom!;

        // Registered after the recording listener of OfflinePlayer, so the write inside comes before the later listeners hear the outer one.
        var seen = new List<string>();
        // Writing "a" makes this listener write "b" before the outer notice has reached the
        // listener below. The recorder therefore hears a, b, while the later listener hears b, a.
        client.RoomPropertiesChanged += changes =>
        {
            if (changes.ContainsKey("a"))
            {
                room.SetCustomProperties(NetSession.Props(("b", 2)));
            }
        };
        client.RoomPropertiesChanged += changes => seen.Add(TestPlayer.Describe(changes));
        events.Clear();

        var reused = NetSession.Props(("a", 1));
        room.SetCustomProperties(reused);
        reused.Clear();
        reused["c"] = 3;
        room.SetCustomProperties(reused);
        // Changed after the set: the room must still hold c=3, so its table cannot share storage
        // with the caller's.
        reused["c"] = 99;

        Assert.Equal(["props a=1", "props b=2", "props c=3"], events);
        Assert.Equal(["b=2", "a=1", "c=3"], seen);
        Assert.Equal("a=1,b=2,c=3", TestPlayer.Describe(new PropertyTable(room.CustomProperties.ToDictionary())));
    }

    [Fact]
    public void Offline_mode_cancels_an_online_attempt_and_lasts_until_the_next_disconnect()
    {
        using var net = new NetSession();
        var player = net.Connect("player");

        player.Client.OfflineMode = true;
        // The first such event came from the online connection, the second from the offline one.
        net.PumpUntil(() => player.Events.Count(e => e == "connected-to-master") == 2, "offline connection reported");
        // The condition does the asking: it is tried on each pump until JoinRandomRoom returns
        // true, and then the wait ends, so just one request is accepted.
        net.PumpUntil(() => player.Client.OfflineMode && player.Client.JoinRandomRoom(), "random join asked");
        net.PumpUntil(() => player.Events.Last() == $"join-random-failed {ErrorCode.NoMatchFound}", "no rooms offline");
        // Going offline drops the online connection without a disconnected event; only the
        // explicit Disconnect below reports one.
        Assert.DoesNotContain(player.Events, e => e.StartsWith("disconnected"));

        player.Client.Disconnect();
        net.PumpUntil(() => player.Events.Last() == $"disconnected {DisconnectCause.DisconnectByClient}", "disconnect reported");
        Assert.False(player.Client.OfflineMode);
        Assert.True(player.Client.Connect("127.0.0.1", net.Server.Port));
        net.PumpUntil(() => player.Client.State == ClientState.ConnectedToMaster, "online again");
    }
}
