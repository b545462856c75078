/*
 * Carries one client connection over LiteNetLib and hands its events to the caller through a
 * queue. Start opens the socket and begins connecting; the library's callbacks then turn each
 * connect, packet and disconnect into a TransportEvent, which the caller takes with TryDequeue.
 * Payloads sit in arrays rented from the shared pool, so whoever dequeues an event owns its array
 * and must pass the event to Release when done. Stop ends the connection and releases what is
 * still queued.
 */
using System.Buffers;
using System.Collections.Concurrent;
using LiteNetLib;
using Rooms.Protocol;
using Rooms.Timing;

namespace Rooms.Client;

/// <summary>
/// One client's LiteNetLib connection. Its threads only queue what arrives; the client drains the queue
/// on the game's frame loop. A new transport is made per connect, so nothing late from an old one leaks in.
/// </summary>
internal sealed class ClientTransport
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly ConcurrentQueue<TransportEvent> _events = new();
    private readonly IClock _clock;
    private NetPeer? _peer;

    public ClientTransport(RoomsClientSettings settings, IClock clock)
    {
        _clock = clock;
        // UnsyncedEvents raises the callbacks on the library's own threads, with no polling, so
        // handlers may touch only thread-safe state such as the queue. AutoRecycle takes the
        // reader back once a handler returns, which is why payloads are copied.
        _manager = new NetManager(_listener)
        {
            ChannelsCount = ProtocolInfo.ChannelCount,
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = settings.TransportPingIntervalMs,
        };
        _listener.PeerConnectedEvent += _ => _events.Enqueue(new TransportEvent { Kind = TransportEventKind.Connected, ReceivedAt = _clock.Now });
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.PeerDisconnectedEvent += OnDisconnected;
    }

    /// <summary>
    /// True means only that the attempt began; its outcome arrives later as a Connected or
    /// Disconnected event. The hello travels inside the connection request.
    /// </summary>
    public bool Start(string address, int port, byte[] hello)
    {
        if (!_manager.Start())
        {
            return false;
        }

        var request = new LiteNetLib.Utils.NetDataWriter();
        request.Put(hello);
        _peer = _manager.Connect(address, port, request);
        return _peer is not null;
    }

    public bool TryDequeue(out TransportEvent item) => _events.TryDequeue(out item);

    /// <summary>
    /// Without a peer, as before Start, the packet is silently dropped.
    /// </summary>
    public void Send(ReadOnlySpan<byte> packet, byte channel, DeliveryMethod method)
    {
        _peer?.Send(packet, channel, method);
    }

    /// <summary>Hands queued packets to the socket now instead of at the transport's next tick.</summary>
    public void Flush() => _manager.TriggerUpdate();

    /// <summary>Stops the transport; with <paramref name="tellServer"/> false the server only notices by time-out.</summary>
    public void Stop(bool tellServer)
    {
        _manager.Stop(tellServer);
        // Drained after the stop, so events queued while it ran are released too.
        while (_events.TryDequeue(out var item))
        {
            Release(ref item);
        }
    }

    public static void Release(ref TransportEvent item)
    {
        if (item.Data is not null)
        {
            ArrayPool<byte>.Shared.Return(item.Data);
            // Clearing the reference keeps a second call on the same variable from returning the
            // array twice.
            item.Data = null;
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var length = reader.AvailableBytes;
        // The pool may hand out a longer array than asked, such as 128 bytes for a 100-byte
        // packet, so only the first Length bytes are valid.
        var data = ArrayPool<byte>.Shared.Rent(Math.Max(1, length));
        Buffer.BlockCopy(reader.RawData, reader.Position, data, 0, length);
        _events.Enqueue(new TransportEvent { Kind = TransportEventKind.Data, Data = data, Length = length, Method = method, ReceivedAt = _clock.Now });
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        byte[]? data = null;
        var length = 0;
        if (info.AdditionalData is { AvailableBytes: > 0 } extra)
        {
            length = extra.AvailableBytes;
            data = ArrayPool<byte>.Shared.Rent(length);
            Buffer.BlockCopy(extra.RawData, extra.Position, data, 0, length);
        }

        _events.Enqueue(new TransportEvent { Kind = TransportEventKind.Disconnected, Reason = info.Reason, Data = data, Length = length, ReceivedAt = _clock.Now });
    }
}
