using System.Numerics;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Views;

namespace Rooms.Tests.Client;

/// <summary>Objects of several views, built from the client's lent infos.</summary>
public sealed class InstantiateTests
{
    [Fact]
    public void An_object_of_several_views_reaches_its_creator_and_the_others_with_its_ids_in_order()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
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
            Assert.Equal(root, player.Client.GetView(root + 2)!.RootId);
        }
    }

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
        var poo = builder.Actor * ProtocolInfo.ViewsPerPlayer + (onArrival ? 1 : 4);
        net.PumpUntil(() => host.Host.Objects.Contains(poo) && guest.Host.Objects.Contains(poo), "the poo reaches everyone");

        Assert.Equal($"Litter {litter},{litter + 1},{litter + 2} by {host.Actor}", before);
        Assert.Equal(before, after);
        Assert.Equal([poo, poo + 1], builder.Host.Built.Single(b => b.Path == "Poo").ViewIds);
    }

    private static string Describe(InstantiateInfo info) => $"{info.Path} {string.Join(",", info.ViewIds.ToArray())} by {info.Creator}";
}
