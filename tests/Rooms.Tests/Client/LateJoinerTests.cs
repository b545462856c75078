/*
 * Checks what a player who enters a running room is given, and that a view id is not handed out
 * again after its player leaves. Each test drives clients through a NetSession and pumps it until
 * a recorded event shows that the traffic has arrived. The first test builds up room state, joins
 * with dispatch paused, then compares the joiner's event list with the expected replay. The second
 * compares ids across a leave and a new join.
 */
using System.Numerics;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Client;

public sealed class LateJoinerTests
{
    private const int MatchView = 10;
    private const int TreeView = 20;

    [Fact]
    public void A_joiner_gets_the_properties_then_the_live_objects_and_buffered_calls_in_order_then_live_traffic()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park", new RoomOptions { MaxPlayers = 4, EchoProperties = false, CustomProperties = NetSession.Props(("world", 3)) });
        host.Client.RegisterSceneView(MatchView);
        host.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request));
        var c = host.Client;

        var dog = c.Instantiate("Game/Objects/Player", new Vector3(0, 5, 0), Quaternion.Identity);
        c.Rpc(dog, "InitHuman", RpcTarget.OthersBuffered);
        var bot = c.InstantiateRoomObject("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        c.Rpc(bot, "InitAI", RpcTarget.AllBuffered);
        c.Rpc(bot, "SetNickName", RpcTarget.AllBuffered, "Rex");
        c.Rpc(MatchView, "SetRoundBeginTime", RpcTarget.AllBuffered, 30f);
        // Sent to Others without buffering, so it is over before the joiner arrives and must be
        // missing from the replay.
        c.Rpc(dog, "SetMaxSpeed", RpcTarget.Others, 4f);
        var poo = c.InstantiateRoomObject("Game/Objects/Poo", Vector3.One, Quaternion.Identity);
        c.Rpc(poo, "SetupRPC", RpcTarget.AllBuffered, 0, 2f, true);
        // The destroyed object must take its buffered SetupRPC along: neither its "inst" nor its
        // "call" is in the expected list below.
        Assert.True(c.Destroy(poo));
        c.TransferOwnership(TreeView, host.Actor);
        c.CurrentRoom!.SetCustomProperties(NetSession.Props(("Points;100001;", 12)));
        net.PumpUntil(() => c.GetView(TreeView)!.Owner == host.Actor, "tree taken by the host");

        // Ownership that changed since the objects were made is replayed after them, before live traffic.
        // The joiner pauses dispatch while its round scene "loads", as the game does on joining.
        var joiner = net.Connect("joiner");
        object? worldAtJoin = null;
        joiner.Client.JoinedRoom += () =>
        {
            worldAtJoin = joiner.Client.CurrentRoom!.CustomProperties.GetValueOrDefault("Points;100001;");
            // Paused inside the joined event itself, so nothing behind that event is dispatched
            // before the scene views are registered.
            joiner.Client.IsMessageQueueRunning = false;
        };
        joiner.Client.JoinRoom("park");
        net.PumpUntil(() => host.Events.Contains("entered 2 joiner"), "host sees the joiner");
        // Sent while the joiner is paused: it has to queue behind the replay and come out last.
        c.Rpc(MatchView, "StartSpawning", RpcTarget.All, 7.0);
        net.PumpFor(TimeSpan.FromMilliseconds(200));
        var joinedAt = joiner.Events.IndexOf("joined");
        // After 200 ms of pumping "joined" is still the last event, so the pause holds back the
        // replay and the live call alike.
        Assert.Equal(joiner.Events.Count - 1, joinedAt);

        // Views first, then the queue: a call to a view the client does not know is dropped, so
        // resuming earlier could lose SetRoundBeginTime.
        joiner.Client.RegisterSceneView(MatchView);
        joiner.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request));
        joiner.Client.IsMessageQueueRunning = true;
        net.PumpUntil(() => joiner.Events.Any(e => e.Contains("StartSpawning")), "live call after the replay");

        Assert.Equal(12, worldAtJoin);
        Assert.Equal(
            [
                "inst Game/Objects/Player 100001 by 1",
                "call 100001 InitHuman() from 1",
                "inst Game/Objects/Player 100002 by 1 room",
                "call 100002 InitAI() from 1",
                "call 100002 SetNickName(Rex) from 1",
                $"call {MatchView} SetRoundBeginTime(30) from 1",
                $"owner {TreeView} 0->1",
                $"call {MatchView} StartSpawning(7) from 1",
            ],
            joiner.EventsSince(joinedAt + 1));
        Assert.Equal(host.Actor, joiner.Client.GetView(TreeView)!.Owner);
        Assert.True(joiner.Client.IsMine(bot) is false && host.Client.IsMine(bot));
    }

    [Fact]
    public void View_ids_are_never_reused_in_a_room_even_after_their_player_leaves()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var first = net.Join("first", "park");
        var firstDog = first.Client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        first.Client.LeaveRoom();
        net.PumpUntil(() => host.Events.Contains("left 2"), "first left");

        var second = net.Join("second", "park");
        var secondDog = second.Client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        net.PumpUntil(() => host.Host.Objects.Contains(secondDog), "second dog seen by the host");

        // Actor numbers keep counting: the second guest is 3, not the freed 2, though only the
        // host is left in the room.
        Assert.Equal(3, second.Actor);
        Assert.NotEqual(firstDog, secondDog);
        Assert.DoesNotContain(firstDog, host.Host.Objects);
    }
}
