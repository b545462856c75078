/*
 * Checks what the remaining players see when the room's master leaves or stops responding. Three
 * players build a known mix of views: a player's own objects, a room object and a scene view
 * handed to the master. The event logs of the two survivors are marked just before the master
 * goes, and what follows must be the same sequence for both. A late joiner then shows what the
 * server still keeps for the room.
 */
using System.Numerics;
using Rooms.Protocol;
using Rooms.Server;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Server;

public sealed class MasterHandoverTests
{
    private const int TreeView = 20;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_master_goes_the_longest_present_player_takes_over_before_its_objects_are_cleaned_up(bool timesOut)
    {
        // Short times, so a frozen master is dropped after about a second of silence instead of
        // the default wait.
        using var net = new NetSession(new RoomServerSettings { DisconnectTimeoutMs = 1000, PingIntervalMs = 200 });
        var master = net.Host("master", "park");
        var second = net.Join("second", "park");
        var third = net.Join("third", "park");
        var everyone = new[] { master, second, third };
        foreach (var player in everyone)
        {
            player.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request));
        }

        var dog = master.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        master.Client.Rpc(dog, "InitHuman", RpcTarget.OthersBuffered);
        var bot = master.Client.InstantiateRoomObject("Bot", Vector3.Zero, Quaternion.Identity);
        master.Client.Rpc(bot, "InitAI", RpcTarget.AllBuffered);
        master.Client.TransferOwnership(TreeView, master.Actor);

        // Made only once the bot has been seen, so the server's cache holds the two in a known order.
        net.PumpUntil(() => second.Host.Objects.Contains(bot), "second sees the bot");
        var secondDog = second.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        // Everything must have arrived before the marks are taken; a late instantiate or owner
        // event would otherwise land among the handover events.
        net.PumpUntil(() => everyone.All(p => p.Host.Objects.Count == 3 && p.Client.GetView(TreeView)!.Owner == master.Actor), "objects everywhere");
        var marks = new[] { second.Events.Count, third.Events.Count };

        if (timesOut)
        {
            master.Client.SimulateFreeze();
        }
        else
        {
            master.Client.LeaveRoom();
        }

        net.PumpUntil(() => second.Events.Contains("left 1") && third.Events.Contains("left 1"), "master gone for both");

        // The new master comes first, so it is already known when views fall back to it. The dog
        // goes with its owner, the tree returns from actor 1 to 0, and the bot reports 0->0: its
        // owner number stays, but its controller changes.
        string[] order = ["master 2", $"destroy {dog}", $"owner {TreeView} 1->0", $"owner {bot} 0->0", "left 1"];
        Assert.Equal(order, second.EventsSince(marks[0]));
        Assert.Equal(order, third.EventsSince(marks[1]));
        Assert.True(second.Client.IsMasterClient);
        Assert.True(second.Client.IsMine(bot) && second.Client.IsMine(TreeView));
        Assert.False(third.Client.IsMine(bot));
        Assert.Equal([bot, secondDog], third.Host.Objects.Order());

        // A later joiner finds the room object but none of the old master's objects or buffered calls.
        var late = net.Join("late", "park");
        net.Barrier(second, late);
        // The bot still names actor 1 as its creator. No "call" entry may appear, so both Init
        // calls are gone from the replay.
        Assert.Equal([$"inst Bot {bot} by 1 room", $"inst Dog {secondDog} by 2"], late.Events.Where(e => e.StartsWith("inst") || e.StartsWith("call")));
        Assert.Equal(2, late.Client.CurrentRoom!.MasterClientId);
    }
}
