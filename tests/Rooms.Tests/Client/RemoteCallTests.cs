/*
 * Checks on which clients a remote call runs, with which arguments, and what becomes of a call to
 * a view the receiver lacks. Each test joins clients to one room, registers the same scene view
 * where it is wanted, sends calls and compares the "call" lines each client recorded. Barriers or
 * waits come before the final comparisons, because a count taken too early would miss a late or
 * doubled call.
 */
using Rooms.Protocol;
using Rooms.Tests.Support;

namespace Rooms.Tests.Client;

public sealed class RemoteCallTests
{
    private const int MatchView = 7;

    /// <summary>
    /// The last value tells whether the sender runs the call before Rpc returns. That holds
    /// whenever the sender is among the runners: the host calling MasterClient runs it at once, the
    /// guest does not run it at all.
    /// </summary>
    [Theory]
    [InlineData(RpcTarget.All, "guest", "host,guest,third", true)]
    [InlineData(RpcTarget.Others, "guest", "host,third", false)]
    [InlineData(RpcTarget.MasterClient, "guest", "host", false)]
    [InlineData(RpcTarget.MasterClient, "host", "host", true)]
    [InlineData(RpcTarget.AllBuffered, "guest", "host,guest,third", true)]
    [InlineData(RpcTarget.OthersBuffered, "guest", "host,third", false)]
    public void A_call_runs_exactly_once_on_each_client_its_target_names(RpcTarget target, string sender, string runners, bool runsInsideTheSend)
    {
        using var net = new NetSession();
        var players = new[] { net.Host("host", "park"), net.Join("guest", "park"), net.Join("third", "park") };
        foreach (var player in players)
        {
            player.Client.RegisterSceneView(MatchView);
        }

        var from = players.Single(p => p.Client.NickName == sender);
        var runnerSet = players.Where(p => runners.Split(',').Contains(p.Client.NickName)).ToHashSet();
        // With the guest as sender this reads "call 7 Bark(2.5,2,True) from 2", so the argument
        // and the sender number are both checked by one string.
        var call = $"call {MatchView} Bark(2.5,{from.Actor},True) from {from.Actor}";

        from.Client.Rpc(MatchView, "Bark", target, 2.5f, from.Actor, true);
        // Read before any pumping, so only a run inside Rpc itself can be seen here.
        Assert.Equal(runsInsideTheSend, from.Events.Contains(call));

        net.Barrier(from, players.Where(p => p != from).ToArray());
        foreach (var player in players)
        {
            var expected = runnerSet.Contains(player) ? 1 : 0;
            Assert.True(expected == player.Events.Count(e => e == call), $"player {player.Actor} ran the call {player.Events.Count(e => e == call)} times");
        }
    }

    /// <summary>A receiver reads each call's arguments into an array lent for its delivery: each must carry just its own.</summary>
    [Fact]
    public void Calls_received_one_after_another_each_carry_just_their_own_arguments()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        host.Client.RegisterSceneView(MatchView);
        guest.Client.RegisterSceneView(MatchView);

        host.Client.Rpc(MatchView, "Bark", RpcTarget.Others, 2.5f, 3, true);
        host.Client.Rpc(MatchView, "Bark", RpcTarget.Others, 4f, 5, false);
        // No arguments after a call with three: values left over in the lent array would show up
        // as Ring(4,5,False).
        host.Client.Rpc(MatchView, "Ring", RpcTarget.Others);
        host.Client.Rpc(MatchView, "Trick", RpcTarget.Others, "flip");
        host.Client.Rpc(MatchView, "Bark", RpcTarget.Others, 6f, 7, true);
        net.PumpUntil(() => guest.Events.Count(e => e.StartsWith("call")) == 5, "five calls");

        Assert.Equal(
            ["call 7 Bark(2.5,3,True) from 1", "call 7 Bark(4,5,False) from 1", "call 7 Ring() from 1", "call 7 Trick(flip) from 1", "call 7 Bark(6,7,True) from 1"],
            guest.Events.Where(e => e.StartsWith("call")));
    }

    [Fact]
    public void A_call_to_an_unknown_view_is_dropped_on_the_client()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        host.Client.RegisterSceneView(MatchView);

        // The guest has no such view (its scene lacks it): the call dies there, the room goes on.
        host.Client.Rpc(MatchView, "SetRoundBeginTime", RpcTarget.All, 30f);
        // The first call must have reached the guest before the view is registered there, or it
        // would find the view and run.
        net.Barrier(host, guest);
        guest.Client.RegisterSceneView(MatchView);
        host.Client.Rpc(MatchView, "StartSpawning", RpcTarget.All, 7.0);
        net.PumpUntil(() => guest.Events.Any(e => e.Contains("StartSpawning")), "second call");

        // Only the second call is listed: registering a view later does not bring back a call
        // dropped earlier.
        Assert.Equal([$"call {MatchView} StartSpawning(7) from 1"], guest.Events.Where(e => e.StartsWith("call")));
    }
}
