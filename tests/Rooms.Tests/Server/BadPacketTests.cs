/*
 * Feeds the server bad bytes at two stages of a connection and checks that only the sender
 * suffers. The first test takes three players into a room, sends one broken packet from one of
 * them, and waits until that player is cut off and the rest have been told. The second works below
 * the project's client, with bare LiteNetLib managers whose connection requests carry faulty
 * hellos, while an ordinary client connects alongside. Both rely on pumping the session until an
 * expected state appears.
 */
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Tests.Support;

namespace Rooms.Tests.Server;

public sealed class BadPacketTests
{
    private const int MatchView = 7;

    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "unknown message type", [250, 1, 2, 3] },
        { "truncated call", MessageCodec.ToBytes(new RpcMessage { ViewId = MatchView, Method = "Bark", Args = [1, 2] })[..^3] },
        { "server-only message", MessageCodec.ToBytes(new WelcomeMessage { ServerTime = 1 }) },
        { "second hello", MessageCodec.ToBytes(new HelloMessage { GameVersion = "test-1" }) },
        { "oversized packet", new byte[70 * 1024] },
        { "stream entry longer than the packet", [(byte)MessageType.Streams, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 14, 200] },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_client_sending_garbage_is_cut_off_while_the_others_play_on(string what, byte[] packet)
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var guest = net.Join("guest", "park");
        var vandal = net.Join("vandal", "park");
        foreach (var player in new[] { host, guest, vandal })
        {
            player.Client.RegisterSceneView(MatchView);
        }

        vandal.Client.SendRaw(packet);
        // Waits on both sides: the vandal's own state and the guest's notice. The vandal joined
        // third, so it is actor 3 in "left 3".
        net.PumpUntil(() => vandal.Client.State == ClientState.Disconnected && guest.Events.Contains("left 3"), $"{what}: vandal cut off");

        Assert.Equal($"disconnected {DisconnectCause.ClosedByServer}", vandal.Events.Last());
        Assert.Equal(1, net.Server.Stats.Kicked);
        // The double 7.0 is logged as "7", which is why the awaited text reads StartSpawning(7).
        host.Client.Rpc(MatchView, "StartSpawning", RpcTarget.Others, 7.0);
        net.PumpUntil(() => guest.Events.Contains($"call {MatchView} StartSpawning(7) from 1"), "the others play on");
        Assert.Equal(2, host.Client.CurrentRoom!.PlayerCount);
    }

    [Theory]
    [InlineData(new byte[0], "no hello")]
    [InlineData(new byte[] { (byte)MessageType.Welcome, 0, 0, 0, 0, 0, 0, 0, 0 }, "must be a hello")]
    [InlineData(new byte[] { (byte)MessageType.Hello }, "malformed hello")]
    [InlineData(new byte[] { (byte)MessageType.Hello, 4, 0, 0, 0 }, "bad length")]
    [InlineData(new byte[] { (byte)MessageType.Hello, 2, 0, 0 }, "protocol 1 is not supported")]
    public void Bad_connection_requests_are_refused_with_a_reason_while_a_real_client_connects(byte[] hello, string reason)
    {
        const int Knockers = 8;
        using var net = new NetSession();
        var reasons = new List<string>();
        var listener = new LiteNetLib.EventBasedNetListener();
        // The managers share this listener, so one list gathers their answers. A refusal without a
        // payload, or any other disconnect, is still recorded, as text that holds none of the
        // expected reasons; the test then fails on the assertion with the real cause instead of
        // timing out.
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            if (info.Reason == LiteNetLib.DisconnectReason.ConnectionRejected && info.AdditionalData.AvailableBytes > 0)
            {
                var closed = (ClosedMessage)MessageCodec.Read(new Rooms.Wire.WireReader(info.AdditionalData.GetRemainingBytes()));
                reasons.Add(closed.Reason);
            }
            else
            {
                reasons.Add($"{info.Reason} without a reason");
            }
        };
        var managers = new List<LiteNetLib.NetManager>();
        try
        {
            for (var i = 0; i < Knockers; i++)
            {
                var manager = new LiteNetLib.NetManager(listener);
                // Listed before it starts, so the finally block stops it even if starting or
                // connecting throws.
                managers.Add(manager);
                manager.Start();
                var request = new LiteNetLib.Utils.NetDataWriter();
                // Put writes the array with no length prefix, so the server sees exactly these
                // bytes, and an empty array makes an empty request.
                request.Put(hello);
                manager.Connect("127.0.0.1", net.Server.Port, request);
            }

            var player = net.Connect("real");
            net.PumpUntil(
                () =>
                {
                    // The session does not know these managers, so the condition polls them
                    // itself. Their events are raised inside PollEvents, hence on the test's own
                    // thread, and the list needs no lock.
                    managers.ForEach(m => m.PollEvents());
                    return reasons.Count == Knockers;
                },
                "every bad request answered");

            Assert.All(reasons, r => Assert.Contains(reason, r));
            Assert.Equal(ClientState.ConnectedToMaster, player.Client.State);
        }
        finally
        {
            managers.ForEach(m => m.Stop());
        }
    }
}
