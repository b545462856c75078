using LiteNetLib;

namespace Rooms.Bench;

/// <summary>
/// The least a relay can do on this transport: peers grouped by the room number they connect with, and
/// every packet sent on to the others of the room as it came, on the same tick and sockets as the room server's.
/// Runs as its own process (<c>--bare-relay</c>) and answers "stats" on stdin like the room server.
/// </summary>
internal static class BareRelay
{
    public static int Run(int tickMs)
    {
        var rooms = new Dictionary<int, List<NetPeer>>();
        var gate = new object();
        long received = 0, relayed = 0;
        var listener = new EventBasedNetListener();
        var manager = new NetManager(listener) { ChannelsCount = 2, UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, UpdateTime = tickMs };
        listener.ConnectionRequestEvent += request =>
        {
            if (!request.Data.TryGetInt(out var room))
            {
                request.Reject();
                return;
            }

            var peer = request.Accept();
            lock (gate)
            {
                peer.Tag = room;
                if (!rooms.TryGetValue(room, out var peers))
                {
                    rooms[room] = peers = [];
                }

                peers.Add(peer);
            }
        };
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            lock (gate)
            {
                if (peer.Tag is int room && rooms.TryGetValue(room, out var peers))
                {
                    peers.Remove(peer);
                }
            }
        };
        listener.NetworkReceiveEvent += (peer, reader, channel, method) =>
        {
            lock (gate)
            {
                received++;
                var data = reader.RawData.AsSpan(reader.Position, reader.AvailableBytes);
                foreach (var other in rooms[(int)peer.Tag])
                {
                    if (other != peer)
                    {
                        other.Send(data, channel, method);
                        relayed++;
                    }
                }
            }
        };
        manager.Start(System.Net.IPAddress.Loopback, System.Net.IPAddress.IPv6None, 0);
        Console.WriteLine($"PORT {manager.LocalPort}");
        while (Console.ReadLine() is { } line)
        {
            if (line == "quit")
            {
                break;
            }

            if (line == "stats")
            {
                lock (gate)
                {
                    Console.WriteLine($"STATS received={received} relayed={relayed} kicked=0 rooms={rooms.Count} "
                        + $"gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} allocated={GC.GetTotalAllocatedBytes()}");
                }
            }
        }

        manager.Stop();
        return 0;
    }
}
