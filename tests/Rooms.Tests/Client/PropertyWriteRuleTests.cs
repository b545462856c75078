using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;

namespace Rooms.Tests.Client;

/// <summary>
/// Room-property writes judged by their writer: every receiver refuses what the rule keeps from that
/// player, and every table (a later joiner's too) stays the same.
/// </summary>
public sealed class PropertyWriteRuleTests
{
    private const string OwnersPoints = "Points;200001;";
    private const string VandalsPoints = "Points;300001;";

    /// <summary>As the game's: a player's own "Points;{id};" from that player (or the master), every other key from the master.</summary>
    private static bool Rule(string key, int writer, int master)
    {
        if (writer == master)
        {
            return true;
        }

        return key.StartsWith("Points;", StringComparison.Ordinal)
            && int.TryParse(key.AsSpan(7, key.Length - 8), out var id)
            && ProtocolInfo.BlockOwnerOf(id) == writer;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_member_writing_another_players_points_or_the_owner_key_is_refused_everywhere_while_own_writes_go_through(bool echo)
    {
        using var net = new NetSession();
        var host = net.Host("host", "park", new RoomOptions { MaxPlayers = 8, EchoProperties = echo });
        host.Client.PropertyWriteRule = Rule;
        var owner = Join(net, "owner");
        var vandal = Join(net, "vandal");
        Assert.Equal((1, 2, 3), (host.Actor, owner.Actor, vandal.Actor));

        owner.Client.CurrentRoom!.SetCustomProperties(NetSession.Props((OwnersPoints, 5)));
        net.PumpUntil(() => host.Client.CurrentRoom!.CustomProperties.GetValueOrDefault(OwnersPoints) is 5, "the owner's points reach the host");

        // A hostile client does not run the rule on its own writes: it sends the update as it likes.
        var marks = new[] { host, owner, vandal }.Select(p => p.Events.Count).ToArray();
        net.SendRaw(vandal, new PropertiesMessage { Changes = NetSession.Props((OwnersPoints, 99), ("owner", 3), (VandalsPoints, 1)) });
        net.PumpUntil(() => host.Client.CurrentRoom!.CustomProperties.ContainsKey(VandalsPoints), "the vandal's own points reach the host");
        net.Barrier(vandal, host, owner);
        net.Barrier(host, owner, vandal);

        foreach (var (player, mark) in new[] { host, owner, vandal }.Zip(marks))
        {
            var room = player.Client.CurrentRoom!;
            Assert.Equal(5, room.CustomProperties[OwnersPoints]);
            Assert.False(room.CustomProperties.ContainsKey("owner"), $"{player.Client.NickName} shows the owner key");
            Assert.DoesNotContain(player.EventsSince(mark), e => e.Contains("=99") || e.Contains("owner=3"));
        }

        Assert.Equal(1, owner.Client.CurrentRoom!.CustomProperties[VandalsPoints]);

        // The master put the refused keys back on the server, so a joiner's table is everybody's.
        var joiner = Join(net, "joiner");
        owner.Client.CurrentRoom.SetCustomProperties(NetSession.Props((OwnersPoints, 6)));
        net.PumpUntil(() => new[] { host, vandal, joiner }.All(p => p.Client.CurrentRoom!.CustomProperties.GetValueOrDefault(OwnersPoints) is 6), "the owner's next write");
        net.Barrier(owner, host, vandal, joiner);
        var expected = TestPlayer.Describe(new Rooms.Wire.PropertyTable(host.Client.CurrentRoom!.CustomProperties.ToDictionary()));
        // The vandal is left out: its raw update never went through its own table.
        foreach (var player in new[] { owner, joiner })
        {
            Assert.Equal(expected, TestPlayer.Describe(new Rooms.Wire.PropertyTable(player.Client.CurrentRoom!.CustomProperties.ToDictionary())));
        }

        Assert.Equal($"{OwnersPoints}=6,{VandalsPoints}=1", expected);
    }

    [Fact]
    public void A_write_the_rule_refuses_to_the_local_player_is_neither_shown_nor_sent()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park", new RoomOptions { MaxPlayers = 8, EchoProperties = false });
        host.Client.PropertyWriteRule = Rule;
        var guest = Join(net, "guest");
        var mark = guest.Events.Count;

        guest.Client.CurrentRoom!.SetCustomProperties(NetSession.Props(("world", 9)));
        net.Barrier(guest, host);

        Assert.False(guest.Client.CurrentRoom.CustomProperties.ContainsKey("world"));
        Assert.False(host.Client.CurrentRoom!.CustomProperties.ContainsKey("world"));
        Assert.DoesNotContain(guest.EventsSince(mark), e => e.StartsWith("props", StringComparison.Ordinal));
    }

    private static TestPlayer Join(NetSession net, string nickName)
    {
        var player = net.Connect(nickName);
        player.Client.PropertyWriteRule = Rule;
        Assert.True(player.Client.JoinRoom("park"));
        net.PumpUntil(() => player.Client.InRoom, $"{nickName} joined");
        return player;
    }
}
