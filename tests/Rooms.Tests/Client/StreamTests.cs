/*
 * Checks who streams a view, in which order the fields arrive and which views a send asks for.
 * Each test sets a StreamWriter on a view host, which is asked per view and returns true when it
 * has written something, and then pumps until enough sends have happened. What arrived is read
 * from the receivers' StreamsRead. Scene views get their stream mode when registered, instantiated
 * ones from TemplateSettings, which must therefore be filled before Instantiate.
 */
using System.Numerics;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Client;

public sealed class StreamTests
{
    private const int TreeView = 20;

    [Fact]
    public void The_controller_streams_its_views_and_readers_get_the_fields_in_order_with_every_change_only_stream_kept()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        foreach (var player in new[] { host, guest })
        {
            player.Host.TemplateSettings["Dog"] = new ViewSettings(Stream: StreamMode.EverySend);
            player.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request, StreamMode.OnChange));
        }

        var dog = host.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        var sends = 0;
        var treeChanges = new Queue<float>([0.25f, 0.5f, 0.75f, 1f]);
        host.Host.StreamWriter = (viewId, stream) =>
        {
            if (viewId == dog)
            {
                // The counter is the first field, so each record can be checked by itself: the
                // third send is 3, 1.5, 0.
                stream.WriteValue(++sends);
                stream.WriteValue(0.5f * sends);
                stream.WriteValue(0f);
                return true;
            }

            // The tree writes only when its fill changed, one change per send here.
            if (viewId == TreeView && treeChanges.TryDequeue(out var fill))
            {
                stream.WriteValue(1);
                stream.WriteValue(fill);
                return true;
            }

            // Nothing written for this view in this send, as for the tree once its four changes
            // are used up.
            return false;
        };

        net.PumpUntil(() => guest.Host.StreamsRead.Count(s => s.ViewId == dog) >= 5 && treeChanges.Count == 0, "several sends");
        net.Barrier(host, guest);

        var dogReads = guest.Host.StreamsRead.Where(s => s.ViewId == dog).ToList();
        Assert.All(dogReads, s => Assert.Equal(host.Actor, s.Sender));
        Assert.All(dogReads, s => Assert.Equal(new object?[] { s.Values[0], 0.5f * (int)s.Values[0]!, 0f }, s.Values));
        // Dog records must not arrive out of order, but a gap in the counter would pass: only the
        // tree's changes are required in full.
        Assert.Equal(dogReads.Select(s => (int)s.Values[0]!).Order(), dogReads.Select(s => (int)s.Values[0]!));
        // All four fills arrive, once each and in order, because each is written a single time and
        // a lost one would not be repeated.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], guest.Host.StreamsRead.Where(s => s.ViewId == TreeView).Select(s => (float)s.Values[1]!));
        Assert.DoesNotContain(host.Host.StreamsRead, s => s.Sender == host.Actor);
    }

    [Fact]
    public void A_send_asks_for_the_views_it_began_with_though_the_host_swaps_objects_while_writing()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        host.Host.TemplateSettings["Dog"] = new ViewSettings(Stream: StreamMode.EverySend);
        var first = host.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        var second = host.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
        var asked = new List<int>();
        // Zero means the swap has not happened yet; the first callback sets it, so later callbacks
        // leave the objects alone.
        var third = 0;
        host.Host.StreamWriter = (viewId, stream) =>
        {
            asked.Add(viewId);

            // The new dog's view takes the record the destroyed one leaves.
            if (third == 0)
            {
                // Runs while the first dog is being written, so the second is destroyed before its
                // own turn in the same send.
                host.Client.Destroy(second);
                third = host.Client.Instantiate("Dog", Vector3.Zero, Quaternion.Identity);
            }

            stream.WriteValue(1);
            return true;
        };

        net.PumpUntil(() => asked.Count >= 4, "two sends");

        // The first send still asks for the destroyed second dog and not for its replacement; the
        // next send asks for first and third.
        Assert.Equal([first, second, first, third], asked.Take(4));
    }

    [Fact]
    public void After_a_hand_over_only_the_new_controller_streams_the_view()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        foreach (var player in new[] { host, guest })
        {
            player.Client.RegisterSceneView(TreeView, new ViewSettings(OwnershipOption.Request, StreamMode.EverySend));
            // Both players would write if asked, so only the choice of controller keeps one of
            // them silent.
            player.Host.StreamWriter = (viewId, stream) =>
            {
                stream.WriteValue(player.Actor);
                return true;
            };
        }

        net.PumpUntil(() => guest.Host.StreamsRead.Count > 0, "host streams the tree");
        guest.Client.RequestOwnership(TreeView);
        net.PumpUntil(() => host.Client.GetView(TreeView)!.Owner == guest.Actor && host.Host.StreamsRead.Count > 2, "guest streams the tree");
        // The count is taken once the host has seen the new owner. Two barriers later it must be
        // unchanged, which shows the host has stopped streaming.
        var hostReadsBefore = guest.Host.StreamsRead.Count;
        net.Barrier(host, guest);
        net.Barrier(guest, host);

        Assert.All(host.Host.StreamsRead, s => Assert.Equal(guest.Actor, s.Sender));
        Assert.All(guest.Host.StreamsRead, s => Assert.Equal(host.Actor, s.Sender));
        Assert.Equal(hostReadsBefore, guest.Host.StreamsRead.Count);
    }
}
