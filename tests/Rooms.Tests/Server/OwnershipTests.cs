/*
 * Follows ownership requests from the asking client to the view's controller and back to the whole
 * room. RoomOfThree gives both tests the same players and two scene views, one that may be
 * requested and one that is fixed. One test passes the first view along twice; the other checks
 * that a refusal and requests for the fixed view leave no trace in any log.
 */
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Server;

public sealed class OwnershipTests
{
    private const int TreeView = 20;
    private const int MatchView = 30;

    /// <summary>
    /// Joining one after another fixes the actor numbers: host 1, second 2, third 3. The tests rely
    /// on them in owner checks and event texts.
    /// </summary>
    private static TestPlayer[] RoomOfThree(NetSession net)
    {
        var players = new[] { net.Host("host", "park"), net.Join("second", "park"), net.Join("third", "park") };
        foreach (var player in players)
        {
            player.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request));
            player.Client.RegisterSceneView(MatchView, new ViewSettings(OwnershipOption.Fixed));
        }

        return players;
    }

    [Fact]
    public void A_request_goes_only_to_the_current_controller_and_its_answer_moves_the_view_for_everyone()
    {
        using var net = new NetSession();
        var (host, second, third) = RoomOfThree(net) switch { var p => (p[0], p[1], p[2]) };

        second.Client.RequestOwnership(TreeView);
        // Each client must see the new owner before the third player asks, so that the next
        // request finds second in control.
        net.PumpUntil(() => new[] { host, second, third }.All(p => p.Client.GetView(TreeView)!.Owner == 2), "tree goes to second");
        Assert.True(second.Client.IsMine(TreeView));

        third.Client.RequestOwnership(TreeView);
        net.PumpUntil(() => new[] { host, second, third }.All(p => p.Client.GetView(TreeView)!.Owner == 3), "tree goes to third");

        // The unowned tree is answered for by the host. The second request reaches only its new
        // owner, so the host's log still holds one entry.
        Assert.Equal([$"own-request {TreeView} from 2"], host.Events.Where(e => e.StartsWith("own-request")));
        Assert.Equal([$"own-request {TreeView} from 3"], second.Events.Where(e => e.StartsWith("own-request")));
        Assert.Equal([$"owner {TreeView} 0->2", $"owner {TreeView} 2->3"], third.Events.Where(e => e.StartsWith("owner")));
    }

    [Fact]
    public void A_refused_request_or_a_request_for_a_fixed_view_changes_nothing()
    {
        using var net = new NetSession();
        var players = RoomOfThree(net);
        var (host, second) = (players[0], players[1]);
        host.Host.AcceptOwnershipRequests = false;

        second.Client.RequestOwnership(TreeView);
        second.Client.RequestOwnership(MatchView);
        // Sends the same request directly as a message, so the server's handling of a fixed view
        // is tested whatever the client's own method does with it.
        net.SendRaw(second, new OwnershipRequestMessage { ViewId = MatchView });
        net.Barrier(second, host);
        // The second barrier runs the other way, since an answer from the host would travel back
        // after the request had reached it.
        net.Barrier(host, second);

        Assert.Equal([$"own-request {TreeView} from 2"], host.Events.Where(e => e.StartsWith("own-request")));
        Assert.All(players, p => Assert.DoesNotContain(p.Events, e => e.StartsWith("owner")));
        Assert.True(host.Client.IsMine(MatchView) && host.Client.IsMine(TreeView));
    }
}
