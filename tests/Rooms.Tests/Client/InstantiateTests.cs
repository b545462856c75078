/*
 * Checks how clients build networked objects that have several views, looking at both the creating
 * client and the one that hears of it. Each test opens a session with a host and a guest in one
 * room, acts through one client, and pumps until the other side's host lists the object's root id;
 * assertions come after that, since arrival is not immediate. The tests cover consecutive view
 * ids, records reused after a destroy, and a build nested inside another.
 */
using System.Numerics;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Client;

/// <summary>Objects of several views, built from the client's lent infos and reused view records.</summary>
public sealed class InstantiateTests
{
    /// <summary>Also with records kept ready for the views to come, which the object's views then take.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_of_several_views_reaches_its_creator_and_the_others_with_its_ids_in_order(bool recordsReady)
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        if (recordsReady)
        {
            // The host asks for as many records as the object has views, the guest for one fewer,
            // so the guest's three views cannot all come from those two.
            host.Client.KeepViewRecordsReady(3);
            guest.Client.KeepViewRecordsReady(2);
        }

        object?[] data = [3, "bone"];
        var position = new Vector3(4, 0, -2);

        var root = host.Client.InstantiateRoomObject("Litter", position, Quaternion.Identity, data, viewCount: 3);
        net.PumpUntil(() => guest.Host.Objects.Contains(root), "litter reaches the guest");

        foreach (var (player, isLocal) in new[] { (host, true), (guest, false) })
        {
            var built = Assert.Single(player.Host.Built);
            Assert.Equal([root, root + 1, root + 2], built.ViewIds);
            Assert.Equal(("Litter", host.Actor, true, isLocal, position), (built.Path, built.Creator, built.IsRoomObject, built.IsLocal, built.Position));
            Assert.Equal(data, built.Data);
            var last = player.Client.GetView(root + 2)!;
            // The last view shows that the ids run on from the root: root + 2 still names root as
            // its RootId. A room object keeps its creator's actor number but has owner 0.
            Assert.Equal((root + 2, root, host.Actor, 0, true, default(ViewSettings)), (last.ViewId, last.RootId, last.Creator, last.Owner, last.IsRoomObject, last.Settings));
        }
    }

    [Fact]
    public void A_view_record_of_a_destroyed_object_stands_for_a_later_objects_view_as_a_new_one_would()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        TestPlayer[] both = [host, guest];
        foreach (var player in both)
        {
            // Only "Litter" gets settings, so the later "Crate" must show the defaults; litter
            // settings left in a reused record would fail the final comparison.
            player.Host.TemplateSettings["Litter"] = new ViewSettings(OwnershipOption.Request, StreamMode.OnChange);
        }

        // Every field of the old views differs from what the new object's views must show.
        var old = guest.Client.Instantiate("Litter", Vector3.Zero, Quaternion.Identity, viewCount: 2);
        net.PumpUntil(() => host.Host.Objects.Contains(old), "litter reaches the host");
        Assert.True(guest.Client.TransferOwnership(old + 1, host.Actor));
        net.PumpUntil(() => both.All(p => p.Client.GetView(old + 1)!.Owner == host.Actor), "the litter's second view goes to the host");
        // The references are taken before the destroy, because GetView returns null for these ids
        // afterwards.
        var oldRecords = both.Select(p => new[] { p.Client.GetView(old)!, p.Client.GetView(old + 1)! }).ToArray();

        Assert.True(guest.Client.Destroy(old));
        net.PumpUntil(() => !host.Host.Objects.Contains(old), "litter gone at the host");
        var fresh = host.Client.InstantiateRoomObject("Crate", Vector3.Zero, Quaternion.Identity, viewCount: 2);
        net.PumpUntil(() => guest.Host.Objects.Contains(fresh), "crate reaches the guest");

        for (var i = 0; i < both.Length; i++)
        {
            var client = both[i].Client;
            Assert.Null(client.GetView(old));
            Assert.Null(client.GetView(old + 1));
            NetView[] views = [client.GetView(fresh)!, client.GetView(fresh + 1)!];
            // Compared by identity and as a set: both old records must be back in use, in either
            // order.
            Assert.True(views.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(oldRecords[i]), $"{both[i].Client.NickName} reuses the litter's records");
            for (var v = 0; v < views.Length; v++)
            {
                var view = views[v];
                Assert.Equal((fresh + v, fresh, host.Actor, 0, true, false, default(ViewSettings)),
                    (view.ViewId, view.RootId, view.Creator, view.Owner, view.IsRoomObject, view.IsSceneView, view.Settings));
            }
        }
    }

    /// <summary>
    /// The nested build runs once inside the host's own Instantiate call and once while the guest
    /// builds an object that arrived.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_that_builds_an_object_while_building_one_finds_the_outer_info_unchanged(bool onArrival)
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        var builder = onArrival ? guest : host;
        string? before = null;
        string? after = null;
        builder.Host.Building = info =>
        {
            // Building the "Poo" calls this callback again; returning here stops the recursion and
            // keeps before and after about the litter.
            if (info.Path != "Litter")
            {
                return;
            }

            // Asserted outside: the client turns a host's exception into a log line.
            before = Describe(info);
            builder.Client.Instantiate("Poo", Vector3.One, Quaternion.Identity, viewCount: 2);
            after = Describe(info);
        };

        var litter = host.Client.Instantiate("Litter", Vector3.Zero, Quaternion.Identity, viewCount: 3);
        net.PumpUntil(() => after is not null, "the builder builds the litter");
        // The nested call's id is worked out from the builder's own id range. The guest has made
        // nothing yet, so its first offset is 1; the host's litter took offsets 1 to 3, so its poo
        // starts at 4.
        var poo = builder.Actor * ProtocolInfo.ViewsPerPlayer + (onArrival ? 1 : 4);
        net.PumpUntil(() => host.Host.Objects.Contains(poo) && guest.Host.Objects.Contains(poo), "the poo reaches everyone");

        Assert.Equal($"Litter {litter},{litter + 1},{litter + 2} by {host.Actor}", before);
        Assert.Equal(before, after);
        Assert.Equal([poo, poo + 1], builder.Host.Built.Single(b => b.Path == "Poo").ViewIds);
    }

    /// <summary>
    /// Copies the lent info into a string at once, so the two snapshots can be compared after the
    /// callback has ended.
    /// </summary>
    private static string Describe(InstantiateInfo info) => $"{info.Path} {string.Join(",", info.ViewIds.ToArray())} by {info.Creator}";
}
