using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Rooms.Protocol;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// The room server: accepts clients, keeps their rooms and relays what they send after checking it.
/// Embeddable: a test, the game's host mode or the standalone program start and stop it from code.
/// Network events arrive on the transport's threads; one lock keeps all room state single-threaded.
/// One server is one worker of the room service: with its own socket and lock it holds its rooms, and
/// through the shared <see cref="IRoomDirectory"/> it sends clients on to the worker that holds theirs
/// (<see cref="RoomCluster"/> runs several on one machine).
/// </summary>
public sealed class RoomServer : IDisposable
{
    private readonly RoomServerSettings _settings;
    private readonly object _gate = new();
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, ClientSession> _sessions = [];
    private readonly Outbox _out;
    private readonly WorkerRooms _rooms;
    private readonly IRoomDirectory _directory;
    private readonly bool _ownsDirectory;
    private readonly WireReader _reader = new();
    private readonly WireWriter _closeWriter = new();
    private readonly LogLimiter _refusals = new(5);
    private readonly LogLimiter _faults = new(1);
    private readonly LogLimiter _leaseFaults = new(5);
    private readonly ManualResetEventSlim _leaseStop = new();
    private Thread? _leaseThread;

    public RoomServer(RoomServerSettings? settings = null)
    {
        TransportLog.Install();
        _settings = settings ?? new RoomServerSettings();
        _out = new Outbox(Stats);
        _ownsDirectory = _settings.Directory is null;
        _directory = _settings.Directory ?? new MemoryRoomDirectory();
        WorkerId = _settings.WorkerId ?? Guid.NewGuid().ToString("N")[..12];
        _rooms = new WorkerRooms(_out, _settings, _directory, WorkerId);
        _manager = new NetManager(_listener)
        {
            ChannelsCount = ProtocolInfo.ChannelCount,
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = _settings.DisconnectTimeoutMs,
            PingInterval = _settings.PingIntervalMs,
            UpdateTime = _settings.SendTickMs,
            UseNativeSockets = _settings.NativeSockets,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.NetworkErrorEvent += (endPoint, error) => _refusals.Write(RoomsLogLevel.Warning, $"server network error from {endPoint}: {error}");
    }

    public RoomServerSettings Settings => _settings;

    /// <summary>This worker's name in the directory.</summary>
    public string WorkerId { get; }

    public ServerStats Stats { get; } = new();

    /// <summary>The port actually bound (the chosen one when the settings asked for 0).</summary>
    public int Port => _manager.LocalPort;

    public bool IsRunning => _manager.IsRunning;

    public int RoomCount
    {
        get
        {
            lock (_gate)
            {
                return _rooms.Count;
            }
        }
    }

    /// <summary>Bytes the rooms hold in property tables and replay caches, as they travel.</summary>
    public long HeldBytes
    {
        get
        {
            lock (_gate)
            {
                return _rooms.HeldBytes;
            }
        }
    }

    public void Start()
    {
        if (!IPAddress.TryParse(_settings.BindAddress, out var address) || address.AddressFamily != AddressFamily.InterNetwork)
        {
            throw new ArgumentException($"Bind address '{_settings.BindAddress}' is not an IPv4 address.");
        }

        if (!_manager.Start(address, IPAddress.IPv6None, _settings.Port))
        {
            throw new InvalidOperationException($"Room server could not listen on {_settings.BindAddress}:{_settings.Port}.");
        }

        _directory.AddWorker(Entry, Lease);
        // A thread of its own rather than a pool timer: the directory's calls block, and blocked pool threads
        // would starve the pool that the directory's client completes its replies on.
        _leaseThread = new Thread(KeepLease) { IsBackground = true, Name = $"lease {WorkerId}" };
        _leaseThread.Start();
        RoomsLog.Info($"room server listening on {_settings.BindAddress}:{Port} (worker {WorkerId})");
    }

    /// <summary>Closes every connection and takes this worker and its rooms out of the directory.</summary>
    public void Stop()
    {
        if (_manager.IsRunning)
        {
            _leaseStop.Set();
            _leaseThread?.Join();
            _leaseThread = null;
            _directory.RemoveWorker(WorkerId);
            _manager.Stop(true);
            RoomsLog.Info($"room server stopped (worker {WorkerId})");
        }
    }

    public void Dispose()
    {
        Stop();
        _leaseStop.Dispose();
        if (_ownsDirectory)
        {
            _directory.Dispose();
        }
    }

    /// <summary>Seconds since the named room began on the server's own clock, to check the clients' estimate against.</summary>
    public bool TryGetRoomTime(string gameVersion, string roomName, out double time)
    {
        lock (_gate)
        {
            var room = _rooms.Find(gameVersion, roomName);
            time = room?.Time ?? 0;
            return room is not null;
        }
    }

    private WorkerEntry Entry => new(WorkerId, _settings.PublicAddress, Port);

    private TimeSpan Lease => TimeSpan.FromMilliseconds(_settings.LeaseMs);

    /// <summary>
    /// Keeps this worker's lease, and sweeps out the workers that died without stopping, whose rooms no client
    /// can reach any more. A worker that was swept out itself while it lived (a pause longer than the lease,
    /// the directory out of reach) lists itself and its rooms again.
    /// </summary>
    private void KeepLease()
    {
        var renewEvery = TimeSpan.FromMilliseconds(Math.Max(1, _settings.LeaseMs / 3));
        while (!_leaseStop.Wait(renewEvery))
        {
            RenewLease();
        }
    }

    private void RenewLease()
    {
        try
        {
            if (!_directory.RenewLease(WorkerId, Lease))
            {
                lock (_gate)
                {
                    RoomsLog.Warning($"worker {WorkerId} was taken out of the directory while it ran (its lease ran out); listing it and its rooms again");
                    _directory.AddWorker(Entry, Lease);
                    _rooms.Republish();
                }
            }

            foreach (var dead in _directory.RemoveExpiredWorkers())
            {
                RoomsLog.Warning($"worker {dead} stopped renewing its lease; its rooms were taken out of the directory");
            }
        }
        catch (Exception e)
        {
            // The directory out of reach for a moment: the next renewal tries again, well within the lease.
            _leaseFaults.Write(RoomsLogLevel.Error, $"worker {WorkerId} could not renew its lease: {e.GetType().Name}: {e.Message}");
        }
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        // Anybody on the network can send a request: nothing in it may throw past here, and every one
        // that is not accepted is rejected with its reason rather than left to time out.
        try
        {
            var reason = CheckHello(request, out var hello);
            if (reason is not null)
            {
                Refuse(request, reason);
                return;
            }

            var peer = request.Accept();
            lock (_gate)
            {
                // Welcomed right here rather than on the connected event, which may fire before the session exists.
                var session = new ClientSession(peer, hello!.GameVersion, hello.NickName) { Redirected = hello.Redirected };
                _sessions[peer.Id] = session;
                _out.Send(session, new WelcomeMessage { ServerTime = _settings.Clock.Now });
                RoomsLog.Info($"{session} connected (version '{session.GameVersion}')");
            }
        }
        catch (Exception e)
        {
            _refusals.Write(RoomsLogLevel.Error, $"connection request from {request.RemoteEndPoint} failed: {e.GetType().Name}: {e.Message}");
            try
            {
                Refuse(request, "the server could not handle the request", log: false);
            }
            catch (Exception)
            {
                // Already accepted or rejected: nothing more to tell the sender.
            }
        }
    }

    /// <summary>Null for a hello the server accepts, else the reason to refuse it.</summary>
    private static string? CheckHello(ConnectionRequest request, out HelloMessage? hello)
    {
        hello = null;
        var data = request.Data;
        if (data is null || data.RawData is null || data.AvailableBytes <= 0)
        {
            return "the request carries no hello";
        }

        try
        {
            var reader = new WireReader(data.RawData, data.Position, data.AvailableBytes);
            hello = MessageCodec.Read(reader) as HelloMessage;
            if (hello is null)
            {
                return "the first message must be a hello";
            }
        }
        catch (WireFormatException e)
        {
            return $"malformed hello: {e.Message}";
        }

        if (hello.ProtocolVersion != ProtocolInfo.Version)
        {
            return $"protocol {hello.ProtocolVersion} is not supported (server speaks {ProtocolInfo.Version})";
        }

        if (hello.GameVersion.Length is 0 or > ProtocolInfo.MaxNameLength || hello.NickName.Length > ProtocolInfo.MaxNameLength)
        {
            return "game version or nick name has a bad length";
        }

        return null;
    }

    private void Refuse(ConnectionRequest request, string reason, bool log = true)
    {
        if (log)
        {
            _refusals.Write(RoomsLogLevel.Warning, $"refused connection from {request.RemoteEndPoint}: {reason}");
        }

        byte[] packet;
        lock (_gate)
        {
            MessageCodec.Write(new ClosedMessage { Reason = reason }, _closeWriter);
            packet = _closeWriter.ToArray();
        }

        request.Reject(packet);
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (_gate)
        {
            if (_sessions.Remove(peer.Id, out var session))
            {
                if (!session.Closed)
                {
                    RoomsLog.Info($"{session} disconnected: {info.Reason}");
                }

                session.Closed = true;
                _rooms.Leave(session);
            }
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        lock (_gate)
        {
            if (!_sessions.TryGetValue(peer.Id, out var session) || session.Closed)
            {
                return;
            }

            try
            {
                if (packet.AvailableBytes > _settings.MaxPacketBytes)
                {
                    throw new WireFormatException($"packet of {packet.AvailableBytes} bytes is over the {_settings.MaxPacketBytes} byte limit");
                }

                _reader.SetSource(packet.RawData, packet.Position, packet.AvailableBytes);
                Stats.CountReceived();
                Dispatch(session, method, channel);
            }
            catch (WireFormatException e)
            {
                Close(session, $"bad packet: {e.Message}");
            }
            catch (Exception e)
            {
                // A packet the checks above let through and the room could not handle: a fault of the server's,
                // counted so tests see it, and still only the sender's connection pays for it.
                Stats.CountFault();
                _faults.Write(RoomsLogLevel.Error, $"handling a packet of {session} failed: {e}");
                Close(session, "the server could not handle a packet");
            }
        }

        // Nothing is flushed here: what the packet caused waits in each receiver's queue for the transport's
        // next tick (SendTickMs), which merges everything queued for a peer into as few datagrams as fit.
    }

    private void Dispatch(ClientSession session, DeliveryMethod method, byte channel)
    {
        if (_reader.Remaining > 0 && _reader.Buffer[_reader.Position] == (byte)MessageType.Streams)
        {
            // The per-tick path: checked and relayed without building message objects.
            _reader.ReadByte();
            RequireRoom(session, MessageType.Streams)?.RelayStreams(session, _reader, method, channel);
            return;
        }

        var message = MessageCodec.Read(_reader);
        switch (message)
        {
            case PingMessage { Type: MessageType.Ping } ping:
                _out.Prepare(new PingMessage(MessageType.Pong) { ClientTime = ping.ClientTime, ServerTime = _settings.Clock.Now });
                _out.SendPrepared(session, DeliveryMethod.Unreliable);
                break;
            case CreateRoomMessage create:
                if (RequireNoRoom(session, MessageType.CreateRoom))
                {
                    _rooms.Create(session, create, placed: TakeRedirect(session));
                }

                break;
            case JoinRoomMessage join:
                if (RequireNoRoom(session, MessageType.JoinRoom))
                {
                    TakeRedirect(session);
                    _rooms.Join(session, join.RoomName);
                }

                break;
            case JoinRandomRoomMessage random:
                if (RequireNoRoom(session, MessageType.JoinRandomRoom))
                {
                    TakeRedirect(session);
                    _rooms.JoinRandom(session, random);
                }

                break;
            case EmptyMessage { Type: MessageType.LeaveRoom }:
                _rooms.Leave(session);
                _out.Send(session, EmptyMessage.LeftRoom);
                break;
            case PlayerMessage { Type: MessageType.SetNickName } nick when session.Room is null:
                if (nick.NickName.Length <= ProtocolInfo.MaxNameLength)
                {
                    session.NickName = nick.NickName;
                }

                break;
            case PlayerMessage { Type: MessageType.SetNickName } nick when nick.NickName.Length > ProtocolInfo.MaxNameLength:
                break;
            case PlayerMessage { Type: MessageType.SetNickName }:
            case PropertiesMessage:
            case RoomFlagsMessage:
            case InstantiateMessage:
            case DestroyMessage:
            case RpcMessage:
            case OwnershipRequestMessage:
            case OwnershipMessage { Type: MessageType.TransferOwnership }:
                if (RequireRoom(session, message.Type) is { } room)
                {
                    room.Handle(session, message);
                    if (message is RoomFlagsMessage || (message is PropertiesMessage properties && room.TouchesLobby(properties.Changes)))
                    {
                        _rooms.Publish(room);
                    }
                }

                break;
            default:
                throw new WireFormatException($"a client may not send {message.Type}");
        }
    }

    /// <summary>Whether the client was sent here by another worker; only its first room request counts as sent.</summary>
    private static bool TakeRedirect(ClientSession session)
    {
        var redirected = session.Redirected;
        session.Redirected = false;
        return redirected;
    }

    private bool RequireNoRoom(ClientSession session, MessageType operation)
    {
        if (session.Room is null)
        {
            return true;
        }

        _out.Fail(session, operation, ErrorCode.AlreadyInRoom, $"already in room '{session.Room.Name}'");
        return false;
    }

    private ServerRoom? RequireRoom(ClientSession session, MessageType operation)
    {
        if (session.Room is null && operation != MessageType.Streams)
        {
            // Streams and calls may still be in flight just after a leave; only refusals of real operations are worth telling.
            _out.Fail(session, operation, ErrorCode.NotInRoom, "not in a room");
        }

        return session.Room;
    }

    /// <summary>Cuts one client off with a logged reason; the room carries on as if it had left.</summary>
    private void Close(ClientSession session, string reason)
    {
        RoomsLog.Warning($"closing {session}: {reason}");
        Stats.CountKicked();
        session.Closed = true;
        _sessions.Remove(session.Peer.Id);
        _rooms.Leave(session);
        MessageCodec.Write(new ClosedMessage { Reason = reason }, _closeWriter);
        _manager.DisconnectPeer(session.Peer, _closeWriter.ToArray());
    }
}
