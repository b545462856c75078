/*
 * Simulates the players of one slice of rooms, each with its own transport manager. Repeated calls
 * of Pump first connect every client and later send whatever is due, so Ready can turn true only
 * after Pump has visited them all. The relay passes each packet to the others in the room, whose
 * OnReceive runs on transport threads and subtracts the embedded send time. One packet therefore
 * gives up to Players - 1 latency samples.
 */
using System.Buffers.Binary;
using LiteNetLib;
using LiteNetLib.Utils;
using Rooms.Timing;

namespace Rooms.Bench;

/// <summary>
/// The same traffic as <see cref="RoomsLoad"/> straight over the transport, for the <see cref="BareRelay"/>:
/// a 21-byte stream ten times a second on the sequenced channel and the calls on the reliable one, each
/// carrying its send time. What the room service adds over this is the cost of its rules and its protocol.
/// </summary>
internal sealed class BareLoad : ILoad
{
    public const byte Stream = 1;
    public const byte Call = 2;

    private readonly List<Client> _clients = [];
    private readonly LoadSlice _slice;
    private readonly byte[] _packet = new byte[32];

    /// <summary>
    /// Clients of a room sit next to each other in the list, so index % Players gives the seat
    /// back: with 4 players, client 6 is seat 2 of the second room.
    /// </summary>
    public BareLoad(LoadSlice slice)
    {
        _slice = slice;
        for (var room = slice.FirstRoom; room < slice.FirstRoom + slice.Rooms; room++)
        {
            for (var seat = 0; seat < slice.Players; seat++)
            {
                _clients.Add(new Client(this, room));
            }
        }
    }

    public LatencyHistogram Streams { get; } = new();

    public LatencyHistogram Calls { get; } = new();

    public bool Ready => _clients.TrueForAll(c => c.Peer is { ConnectionState: ConnectionState.Connected });

    /// <summary>
    /// Each thread takes every threads-th client from its own number on (thread 1 of 2 serves 1, 3,
    /// 5...), so no two threads pump the same client, provided the numbers run from 0 to threads -
    /// 1.
    /// </summary>
    public void Pump(int thread, int threads, double now)
    {
        for (var index = thread; index < _clients.Count; index += threads)
        {
            var client = _clients[index];
            if (client.Peer is null)
            {
                client.Connect(_slice);
                continue;
            }

            if (client.Peer.ConnectionState != ConnectionState.Connected)
            {
                continue;
            }

            var sent = false;
            if (now >= client.NextStream)
            {
                // Zero marks a client that has not streamed yet: it sends at once, then waits a
                // random part of 0.1 s so the clients fall out of step. Later due times build on
                // the last due time, not on now, so a late pump doesn't lower the rate: due at
                // 10.00 and served at 10.03, the next is still 10.10.
                client.NextStream = client.NextStream == 0 ? now + Random.Shared.NextDouble() * 0.1 : client.NextStream + 0.1;
                _packet[0] = Stream;
                // The clock is read afresh here because now may be older by the time this client's
                // turn comes. The layout is kind 1, time 8, sequence 4 and two floats of 4 each,
                // 21 bytes in all.
                BinaryPrimitives.WriteDoubleLittleEndian(_packet.AsSpan(1), SystemClock.Instance.Now);
                BinaryPrimitives.WriteInt32LittleEndian(_packet.AsSpan(9), ++client.Sequence);
                BinaryPrimitives.WriteSingleLittleEndian(_packet.AsSpan(13), 0.5f);
                BinaryPrimitives.WriteSingleLittleEndian(_packet.AsSpan(17), 0f);
                client.Peer.Send(_packet.AsSpan(0, 21), 1, DeliveryMethod.Sequenced);
                sent = true;
            }

            // A rate of zero turns calls off and also keeps the divisions below from dividing by
            // zero.
            if (_slice.CallsPerSecond > 0 && now >= client.NextCall)
            {
                client.NextCall = client.NextCall == 0 ? now + Random.Shared.NextDouble() / _slice.CallsPerSecond : client.NextCall + 1.0 / _slice.CallsPerSecond;
                _packet[0] = Call;
                BinaryPrimitives.WriteDoubleLittleEndian(_packet.AsSpan(1), SystemClock.Instance.Now);
                BinaryPrimitives.WriteSingleLittleEndian(_packet.AsSpan(9), 3.5f);
                BinaryPrimitives.WriteInt32LittleEndian(_packet.AsSpan(13), index % _slice.Players);
                client.Peer.Send(_packet.AsSpan(0, 17), 0, DeliveryMethod.ReliableOrdered);
                sent = true;
            }

            if (sent)
            {
                // As the game's client does after its sends of a frame.
                client.Manager.TriggerUpdate();
            }
        }
    }

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            client.Manager.Stop();
        }
    }

    private void OnReceive(NetPacketReader reader)
    {
        // Read before any parsing, so handling the packet doesn't count as latency.
        var now = SystemClock.Instance.Now;
        // Nine bytes are the kind and the send time, all that is read here; anything shorter is
        // ignored.
        if (reader.AvailableBytes >= 9)
        {
            var data = reader.RawData.AsSpan(reader.Position, reader.AvailableBytes);
            var sent = BinaryPrimitives.ReadDoubleLittleEndian(data[1..]);
            (data[0] == Stream ? Streams : Calls).Add(now - sent);
        }
    }

    private sealed class Client
    {
        private readonly int _room;

        public Client(BareLoad load, int room)
        {
            _room = room;
            var listener = new EventBasedNetListener();
            listener.NetworkReceiveEvent += (_, reader, _, _) => load.OnReceive(reader);
            // Two channels are needed because streams go out on channel 1. AutoRecycle takes the
            // reader back after the handler returns, so OnReceive must not keep its data.
            Manager = new NetManager(listener) { ChannelsCount = 2, UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false };
        }

        public NetManager Manager { get; }

        public NetPeer? Peer { get; private set; }

        public double NextStream { get; set; }

        public double NextCall { get; set; }

        public int Sequence { get; set; }

        public void Connect(LoadSlice slice)
        {
            Manager.Start();
            var request = new NetDataWriter();
            // BareRelay reads this int to pick the room and rejects a request without it.
            request.Put(_room);
            Peer = Manager.Connect(slice.Address, slice.Port, request);
        }
    }
}
