/*
 * Checks how room properties, the player list and the open flag spread from one client to the
 * others. Property tests compare the "props" lines each client recorded as well as the resulting
 * tables, since a notice shows one update and the table shows the sum of them. Echo decides when
 * the writer sees its own change: inside the set, or when the server's copy returns. The flag test
 * covers both the client's own check and the server's.
 */
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;

namespace Rooms.Tests.Client;

public sealed class RoomPropertyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_multi_key_update_arrives_as_one_change_and_reaches_its_writer_once(bool echo)
    {
        using var net = new NetSession();
        var host = net.Host("host", "park", new RoomOptions { MaxPlayers = 4, EchoProperties = echo });
        var guest = net.Join("guest", "park");
        // Events before this mark belong to creating the room and the guest's entry; the
        // comparisons below look only at what the write adds.
        var hostMark = host.Events.Count;

        // Two keys in one set must stay one notice with both keys, not become two.
        host.Client.CurrentRoom!.SetCustomProperties(NetSession.Props(("Points;100001;", 5), ("Ready;100001;", true)));

        // Echo off: applied and reported inside the set. Echo on: nothing until the server's copy comes back.
        Assert.Equal(echo ? [] : ["props Points;100001;=5,Ready;100001;=True"], host.EventsSince(hostMark));
        Assert.Equal(!echo, host.Client.CurrentRoom.CustomProperties.ContainsKey("Points;100001;"));

        net.PumpUntil(() => guest.Events.Any(e => e.StartsWith("props")) && host.Events.Count > hostMark, "update seen by both");
        // Gives a second copy the time to arrive, so that the writer's single notice below really
        // means once, with echo on or off.
        net.Barrier(guest, host);

        Assert.Equal(["props Points;100001;=5,Ready;100001;=True"], host.EventsSince(hostMark));
        Assert.Equal(["props Points;100001;=5,Ready;100001;=True"], guest.Events.Where(e => e.StartsWith("props")));
        Assert.Equal(5, guest.Client.CurrentRoom!.CustomProperties["Points;100001;"]);

        // A null value removes the key, and a player other than the one who wrote it may do so
        // here, as no write rule is set.
        guest.Client.CurrentRoom.SetCustomProperties(NetSession.Props(("Ready;100001;", null)));
        // With echo on, the writer's own table changes only when the server's copy comes back: wait for both.
        net.PumpUntil(() => !host.Client.CurrentRoom.CustomProperties.ContainsKey("Ready;100001;")
            && !guest.Client.CurrentRoom.CustomProperties.ContainsKey("Ready;100001;"), "key removed on the host and the writer");
    }

    [Fact]
    public void Updates_arriving_one_after_another_each_reach_the_listeners_with_just_their_own_keys()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        var room = host.Client.CurrentRoom!;

        room.SetCustomProperties(NetSession.Props(("Points;100001;", 5)));
        // Written as Ready, Points but expected as Points, Ready: the description lists keys in
        // sorted order, not in the order written.
        room.SetCustomProperties(NetSession.Props(("Ready;100001;", true), ("Points;100002;", 9000)));
        room.SetCustomProperties(NetSession.Props(("Points;100001;", null)));
        net.PumpUntil(() => guest.Events.Count(e => e.StartsWith("props")) == 3, "three updates seen by the guest");

        Assert.Equal(["props Points;100001;=5", "props Points;100002;=9000,Ready;100001;=True", "props Points;100001;=null"],
            guest.Events.Where(e => e.StartsWith("props")));
        // The removed key is reported as "=null" in its notice but is absent from the table, which
        // keeps the two keys of the second update.
        Assert.Equal("Points;100002;=9000,Ready;100001;=True", TestPlayer.Describe(new Rooms.Wire.PropertyTable(guest.Client.CurrentRoom!.CustomProperties.ToDictionary())));
    }

    [Fact]
    public void Players_are_listed_in_join_order_with_nick_names_and_the_creator_is_master()
    {
        using var net = new NetSession();
        var host = net.Host("Rex", "park");
        var second = net.Join("Biscuit", "park");
        var third = net.Join("Pip", "park");
        // The host and the second player learn of later joiners by message, so their lists need a
        // wait before all three are compared.
        net.PumpUntil(() => host.Client.CurrentRoom!.PlayerCount == 3 && second.Client.CurrentRoom!.PlayerCount == 3, "everyone listed");

        foreach (var player in new[] { host, second, third })
        {
            var room = player.Client.CurrentRoom!;
            Assert.Equal(["Rex", "Biscuit", "Pip"], room.Players.Select(p => p.NickName));
            Assert.Equal([1, 2, 3], room.Players.Select(p => p.ActorNumber));
            Assert.Equal(1, room.MasterClientId);
        }

        Assert.True(host.Client.IsMasterClient);
        Assert.False(third.Client.IsMasterClient);
        // The host hears of those who came after it, not of itself.
        Assert.Equal(["entered 2 Biscuit", "entered 3 Pip"], host.Events.Where(e => e.StartsWith("entered")));
    }

    [Fact]
    public void Only_the_master_may_close_or_hide_the_room()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");

        guest.Client.CurrentRoom!.IsOpen = false;
        // A guest's set is ignored locally: the flag reads back as open at once.
        Assert.True(guest.Client.CurrentRoom.IsOpen);

        // Sent raw to get past the client's own check, so that the server's refusal is what gets
        // tested.
        net.SendRaw(guest, new RoomFlagsMessage { IsOpen = false, IsVisible = false });
        net.PumpUntil(() => guest.Events.Contains($"refused RoomFlags {ErrorCode.NotMaster}"), "server refuses a non-master");
        // A successful join proves the refused message left the room open on the server.
        var third = net.Join("third", "park");
        Assert.True(third.Client.CurrentRoom!.IsOpen);

        host.Client.CurrentRoom!.IsOpen = false;
        Assert.False(host.Client.CurrentRoom.IsOpen);
        net.PumpUntil(() => !guest.Client.CurrentRoom.IsOpen, "guest sees the room closed");
    }
}
