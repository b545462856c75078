using System.Numerics;
using CsCheck;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;

namespace Rooms.Tests.Server;

/// <summary>
/// Random and mutated client packets of every message type against a real server's packet handler with a
/// room at play. Bounded in count; every packet goes to 127.0.0.1.
/// </summary>
public sealed class PacketFuzzTests
{
    [Fact]
    public void Bad_packets_close_only_their_sender_and_nothing_throws_inside_the_server()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        foreach (var player in new[] { host, guest })
        {
            player.Client.RegisterSceneView(PacketGen.SceneView);
        }

        host.Client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        guest.Client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
        TestPlayer? fuzzer = null;
        var sent = 0;
        var cutOff = 0;

        // A zero-length message never travels on its own: the transport on the sending side stalls its channel.
        PacketGen.Mutated(PacketGen.ClientMessage).Where(packet => packet.Length > 0).Sample(
            packet =>
            {
                if (fuzzer is null || fuzzer.Client.State != ClientState.Joined)
                {
                    // Cut off, or taken out of the room by a fuzzed leave or request: a fresh client takes its place.
                    if (fuzzer is not null && fuzzer.Client.State != ClientState.Disconnected)
                    {
                        var old = fuzzer.Actor;
                        fuzzer.Dispose();
                        net.PumpUntil(() => host.Client.CurrentRoom!.GetPlayer(old) is null, "the last fuzzer gone");
                    }

                    fuzzer = net.Join($"fuzzer{sent}", "park");
                    fuzzer.Client.RegisterSceneView(PacketGen.SceneView);
                }

                sent++;
                fuzzer.Client.SendRaw(packet);
                var tag = $"fuzz~{sent}";
                var actor = fuzzer.Actor;
                fuzzer.Client.NickName = tag;
                net.PumpUntil(
                    () => fuzzer.Client.State is ClientState.Disconnected or ClientState.ConnectedToMaster
                        || host.Client.CurrentRoom!.GetPlayer(actor)?.NickName == tag,
                    $"packet {sent} handled ({Convert.ToHexString(packet)}, fuzzer {fuzzer.Client.State})");
                if (fuzzer.Client.State == ClientState.ConnectedToMaster)
                {
                    // Out of the room by the packet, with the tag still on its way behind it: a join the server refuses
                    // is answered only after the tag, so a cut-off for either comes first, however busy the machine.
                    var mark = fuzzer.Events.Count;
                    if (fuzzer.Client.JoinRoom("no-such-room"))
                    {
                        net.PumpUntil(
                            () => fuzzer.Client.State == ClientState.Disconnected || fuzzer.EventsSince(mark).Any(e => e.StartsWith("join-failed", StringComparison.Ordinal)),
                            $"packet {sent} settled outside the room");
                    }
                }

                if (fuzzer.Client.State == ClientState.Disconnected)
                {
                    cutOff++;
                }
            },
            iter: 400,
            threads: 1);

        Assert.Equal(0, net.Server.Stats.Faults);
        Assert.True(cutOff > 0 && cutOff < sent, $"{cutOff} of {sent} packets closed their sender");
        Assert.Equal(cutOff, net.Server.Stats.Kicked);
        foreach (var player in new[] { host, guest })
        {
            Assert.Equal(ClientState.Joined, player.Client.State);
            Assert.DoesNotContain(player.Events, e => e.StartsWith("disconnected", StringComparison.Ordinal));
        }

        host.Client.Rpc(PacketGen.SceneView, "StartSpawning", RpcTarget.Others, 7.0);
        net.PumpUntil(() => guest.Events.Contains($"call {PacketGen.SceneView} StartSpawning(7) from 1"), "host and guest play on");
    }
}
