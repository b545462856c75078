/*
 * Checks how the server treats messages that a client forges past its own checks, by writing raw
 * messages on a joined client's connection. A session runs a host, a cheat and a witness in one
 * room. The cheat sends, and its own event list shows the refusals while the witness's events,
 * objects and views show what was relayed. One test expects nothing to change for the others, the
 * second expects the actions to pass under the cheat's real actor number.
 */
using System.Numerics;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Server;

/// <summary>The server checks every relayed message against the sender's connection and what it controls.</summary>
public sealed class RelayRulesTests
{
    /// <summary>
    /// A scene view registered by id on the clients rather than instantiated; its owner reads 0 as
    /// long as nobody has taken it over.
    /// </summary>
    private const int TreeView = 20;

    [Fact]
    public void A_client_cannot_act_on_what_it_does_not_control_and_each_refusal_is_reported_to_it()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var cheat = net.Join("cheat", "park");
        var witness = net.Join("witness", "park");
        foreach (var player in new[] { host, cheat, witness })
        {
            // Even with ownership open to requests, a transfer sent by a client that does not
            // control the view must be refused.
            player.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request, StreamMode.OnChange));
            player.Host.TemplateSettings["Dog"] = new ViewSettings(Stream: StreamMode.EverySend);
        }

        var dog = host.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        net.PumpUntil(() => cheat.Host.Objects.Contains(dog) && witness.Host.Objects.Contains(dog), "dog everywhere");

        net.SendRaw(cheat, new DestroyMessage { ViewId = dog });
        net.SendRaw(cheat, new OwnershipMessage(MessageType.TransferOwnership) { ViewId = TreeView, Owner = cheat.Actor });
        net.SendRaw(cheat, new OwnershipMessage(MessageType.TransferOwnership) { ViewId = dog, Owner = cheat.Actor });
        net.SendRaw(cheat, new RoomFlagsMessage { IsOpen = false, IsVisible = false });
        // The new id lies ten above the host's dog, so it is not from the cheat's own range, which
        // makes it an invalid argument.
        net.SendRaw(cheat, new InstantiateMessage { Path = "Dog", ViewIds = [dog + 10] });
        // Here the id is in the cheat's range, so what gets this refused is the room object flag,
        // which needs the master.
        net.SendRaw(cheat, new InstantiateMessage { Path = "Bot", IsRoomObject = true, ViewIds = [cheat.Actor * ProtocolInfo.ViewsPerPlayer + 50] });
        // Seven messages go out but six refusals come back: stream entries for views the sender
        // does not control are dropped without a report.
        net.SendRaw(cheat, new StreamsMessage { Entries = [new StreamEntry(dog, [(byte)Rooms.Wire.WireType.Int, 2]), new StreamEntry(TreeView, [(byte)Rooms.Wire.WireType.Int, 4])] });

        string[] refusals =
        [
            $"refused Destroy {ErrorCode.NotController}",
            $"refused TransferOwnership {ErrorCode.NotController}",
            $"refused TransferOwnership {ErrorCode.NotController}",
            $"refused RoomFlags {ErrorCode.NotMaster}",
            $"refused Instantiate {ErrorCode.InvalidArgument}",
            $"refused Instantiate {ErrorCode.NotMaster}",
        ];
        net.PumpUntil(() => cheat.Events.Count(e => e.StartsWith("refused")) == refusals.Length, "all refusals");
        // The streams were sent last and bring no refusal to wait for, so the barrier has to come
        // before the checks that nothing arrived.
        net.Barrier(cheat, witness, host);

        Assert.Equal(refusals, cheat.Events.Where(e => e.StartsWith("refused")));
        Assert.Contains(dog, witness.Host.Objects);
        Assert.Equal(0, witness.Client.GetView(TreeView)!.Owner);
        Assert.Equal(host.Actor, witness.Client.GetView(dog)!.Owner);
        Assert.True(witness.Client.CurrentRoom!.IsOpen);
        Assert.DoesNotContain(witness.Events, e => e.StartsWith("inst") && !e.Contains($"{dog} "));
        Assert.Empty(witness.Host.StreamsRead);
        // The entries did not even arrive as stale ones, so they were stopped before the witness.
        Assert.Equal(0, witness.Client.StaleStreamEntries);
    }

    [Fact]
    public void A_client_cannot_speak_for_another_player()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var cheat = net.Join("cheat", "park");
        var witness = net.Join("witness", "park");
        witness.Client.RegisterSceneView(TreeView);
        // An id from the cheat's own range, so the actions below are allowed and the false sender
        // or creator is the one thing wrong with them.
        var ownId = cheat.Actor * ProtocolInfo.ViewsPerPlayer + 90;

        net.SendRaw(cheat, new RpcMessage { Sender = host.Actor, ViewId = TreeView, Method = "SetOwner", Target = RpcTarget.Others, Args = [0] });
        net.SendRaw(cheat, new InstantiateMessage { Creator = host.Actor, Path = "Dog", ViewIds = [ownId] });
        net.SendRaw(cheat, new DestroyMessage { Sender = host.Actor, ViewId = ownId });
        net.Barrier(cheat, witness);

        Assert.Equal(
            [$"call {TreeView} SetOwner(0) from {cheat.Actor}", $"inst Dog {ownId} by {cheat.Actor}", $"destroy {ownId}"],
            witness.Events.Where(e => e.StartsWith("call") || e.StartsWith("inst") || e.StartsWith("destroy")));
    }
}
