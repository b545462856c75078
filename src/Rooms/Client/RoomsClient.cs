using LiteNetLib;
using Rooms.Protocol;
using Rooms.Timing;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Client;

/// <summary>
/// One player's connection to the room service. Several can live in one process (tests, bots, the benchmark).
/// The game calls <see cref="Service"/> once per frame; every callback fires inside it, on the game's thread,
/// except the ones the game causes itself: a call to All runs inside the send, and with echo off a property
/// update is applied and reported inside the set. The network threads only queue what arrives.
/// </summary>
public sealed partial class RoomsClient : IDisposable
{
    private readonly RoomsClientSettings _settings;
    private readonly IClock _clock;
    private readonly ClockSync _clockSync = new();
    private readonly WireWriter _writer = new(1024);
    // Call names and property keys arrive many times a second in a round: read once, then taken from the pool.
    private readonly WireReader _reader = new() { Strings = new StringPool() };
    private readonly Queue<Action> _pendingCallbacks = new();
    private readonly Queue<TransportEvent> _heldMessages = new();
    private readonly ViewRegistry _views;
    private ClientTransport? _transport;
    private ClientState _state;
    private string _nickName = "";
    private bool _offline;
    private double _nextPing;
    private double _lastTime;
    private double _roomStartServerTime;
    private double _offlineStart;

    public RoomsClient(RoomsClientSettings? settings = null, IClock? clock = null)
    {
        _settings = settings ?? new RoomsClientSettings();
        _clock = clock ?? SystemClock.Instance;
        _views = new ViewRegistry(() => _nickName);
        _takeArguments = TakeArguments;
    }

    /// <summary>The transport is up (raised before the server has accepted us).</summary>
    public event Action? Connected;

    /// <summary>The server accepted us (or offline mode began): rooms may be created or joined.</summary>
    public event Action? ConnectedToMaster;

    public event Action<DisconnectCause>? Disconnected;

    public event Action? CreatedRoom;

    public event Action? JoinedRoom;

    public event Action? LeftRoom;

    public event Action<short, string>? CreateRoomFailed;

    public event Action<short, string>? JoinRoomFailed;

    public event Action<short, string>? JoinRandomFailed;

    /// <summary>The server refused something other than a room request (a rule of the room was broken).</summary>
    public event Action<MessageType, short, string>? OperationFailed;

    public event Action<Player>? PlayerEntered;

    public event Action<Player>? PlayerLeft;

    public event Action<Player>? MasterClientSwitched;

    /// <summary>
    /// A property update, with just the keys it changed (null values were removed). The table is the
    /// listener's for the notice only: a listener that keeps it past the call copies it.
    /// </summary>
    public event Action<PropertyTable>? RoomPropertiesChanged;

    public ClientState State => _state;

    /// <summary>Clients of different game versions never meet. Set before connecting.</summary>
    public string GameVersion { get; set; } = "1";

    /// <summary>The local player's nick name; a change while in a room reaches the others.</summary>
    public string NickName
    {
        get => _nickName;
        set
        {
            _nickName = value ?? "";
            if (LocalPlayer is not null)
            {
                LocalPlayer.NickName = _nickName;
            }

            if (!_offline && _transport is not null && _state >= ClientState.ConnectedToMaster)
            {
                Send(new PlayerMessage(MessageType.SetNickName) { NickName = _nickName });
            }
        }
    }

    /// <summary>
    /// Offline mode: the connection counts as made at once (the callbacks follow at the next Service),
    /// any online attempt is dropped, rooms are local and every call runs locally. It stays on until the next disconnect.
    /// </summary>
    public bool OfflineMode
    {
        get => _offline;
        set
        {
            if (value == _offline)
            {
                return;
            }

            if (value)
            {
                EnterOfflineMode();
            }
            else
            {
                Disconnect();
            }
        }
    }

    public bool IsConnected => _state is not (ClientState.Disconnected or ClientState.ConnectingToServer);

    /// <summary>Connected and between operations: a room request would be accepted now.</summary>
    public bool IsConnectedAndReady => _state is ClientState.ConnectedToMaster or ClientState.Joined;

    public bool InRoom => _state == ClientState.Joined && CurrentRoom is not null;

    public Room? CurrentRoom { get; private set; }

    public Player? LocalPlayer { get; private set; }

    public bool IsMasterClient => CurrentRoom is not null && LocalPlayer is not null && CurrentRoom.MasterClientId == LocalPlayer.ActorNumber;

    /// <summary>Observed streams are written this many times a second.</summary>
    public int SendRate
    {
        get => _settings.SendRate;
        set => _settings.SendRate = Math.Max(1, value);
    }

    /// <summary>
    /// Off while a scene loads: incoming room traffic is held (in order) until it is switched back on,
    /// so calls and objects never reach a scene that is not there yet. Clock pings keep running.
    /// </summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    /// <summary>The game's side of views, objects, calls and streams.</summary>
    public IViewHost? ViewHost
    {
        get => _views.Host;
        set => _views.Host = value;
    }

    /// <summary>Round trip of the best recent clock ping, in seconds.</summary>
    public double RoundTripTime => _clockSync.RoundTrip;

    internal ClockSync ClockSync => _clockSync;

    /// <summary>Local clock when the message being dispatched came off the network (the benchmark's latency is taken here).</summary>
    internal double DispatchReceivedAt { get; private set; }

    /// <summary>
    /// The synchronised clock: seconds since the room began, the same on every client within a few
    /// milliseconds, and never going backwards. Offline it is local time since the room was made;
    /// outside a room it is the server's clock.
    /// </summary>
    public double Time
    {
        get
        {
            double raw;
            if (_offline)
            {
                raw = _clock.Now - _offlineStart;
            }
            else if (_clockSync.HasEstimate)
            {
                raw = _clockSync.ServerTimeAt(_clock.Now) - (CurrentRoom is not null ? _roomStartServerTime : 0);
            }
            else
            {
                return Math.Max(_lastTime, 0);
            }

            if (raw > _lastTime)
            {
                _lastTime = raw;
            }

            return _lastTime;
        }
    }

    /// <summary>Starts connecting to a room server; false when already connected, connecting or offline.</summary>
    public bool Connect(string address, int port)
    {
        if (_offline || _state != ClientState.Disconnected)
        {
            RoomsLog.Warning($"client '{_nickName}': connect ignored while {(_offline ? "offline" : _state.ToString())}");
            return false;
        }

        if (string.IsNullOrEmpty(GameVersion))
        {
            throw new InvalidOperationException("Set a game version before connecting.");
        }

        var transport = new ClientTransport(_settings, _clock);
        var hello = MessageCodec.ToBytes(new HelloMessage { GameVersion = GameVersion, NickName = _nickName });
        if (!transport.Start(address, port, hello))
        {
            transport.Stop(false);
            RoomsLog.Warning($"client '{_nickName}': could not start connecting to {address}:{port}");
            return false;
        }

        _transport = transport;
        _serverAddress = address;
        ServerPort = port;
        ForgetRoomRequest();
        _clockSync.Reset();
        SetState(ClientState.ConnectingToServer);
        return true;
    }

    /// <summary>Leaves any room and closes the connection; also ends offline mode. Disconnected follows at the next Service.</summary>
    public void Disconnect()
    {
        if (_state == ClientState.Disconnected && !_offline)
        {
            return;
        }

        _offline = false;
        StopTransport(tellServer: true);
        ForgetRoomRequest();
        ClearRoom();
        SetState(ClientState.Disconnected);
        Queue(() => Raise(Disconnected, DisconnectCause.DisconnectByClient));
    }

    /// <summary>Pumps the connection: runs due callbacks, dispatches what arrived, pings the clock and sends streams.</summary>
    public void Service()
    {
        while (_pendingCallbacks.Count > 0)
        {
            _pendingCallbacks.Dequeue()();
        }

        while (_heldMessages.Count > 0 && IsMessageQueueRunning)
        {
            var held = _heldMessages.Dequeue();
            Dispatch(ref held);
            ClientTransport.Release(ref held);
        }

        var transport = _transport;
        if (transport is null)
        {
            return;
        }

        while (_transport == transport && transport.TryDequeue(out var item))
        {
            switch (item.Kind)
            {
                case TransportEventKind.Connected:
                    if (!_redirecting)
                    {
                        SetState(ClientState.Authenticating);
                        Raise(Connected);
                    }

                    break;
                case TransportEventKind.Disconnected:
                    OnTransportDisconnected(ref item);
                    break;
                case TransportEventKind.Data:
                    if (IsPong(ref item))
                    {
                        HandlePong(ref item);
                    }
                    else if (!IsMessageQueueRunning || _heldMessages.Count > 0)
                    {
                        _heldMessages.Enqueue(item);
                        continue;
                    }
                    else
                    {
                        Dispatch(ref item);
                    }

                    break;
            }

            ClientTransport.Release(ref item);
        }

        if (_transport != transport || _state < ClientState.ConnectedToMaster)
        {
            return;
        }

        var now = _clock.Now;
        var sent = false;
        if (now >= _nextPing)
        {
            MessageCodec.Write(new PingMessage(MessageType.Ping) { ClientTime = now }, _writer);
            transport.Send(_writer.Span, ProtocolInfo.StreamChannel, DeliveryMethod.Unreliable);
            _nextPing = now + (_clockSync.SampleCount < 8 ? _settings.WarmUpPingInterval : _settings.PingInterval);
            sent = true;
        }

        if (InRoom)
        {
            sent |= SendStreams(now);
        }

        if (sent)
        {
            transport.Flush();
        }
    }

    public void Dispose()
    {
        StopTransport(tellServer: true);
        _offline = false;
        ClearRoom();
        _state = ClientState.Disconnected;
    }

    /// <summary>Drops the connection without telling the server, as a crashed or frozen client would (time-out tests).</summary>
    internal void SimulateFreeze() => StopTransport(tellServer: false);

    /// <summary>Sends bytes exactly as given (the garbage-packet test).</summary>
    internal void SendRaw(byte[] packet)
    {
        _transport?.Send(packet, ProtocolInfo.ReliableChannel, DeliveryMethod.ReliableOrdered);
        _transport?.Flush();
    }

    private void EnterOfflineMode()
    {
        // Whatever online attempt was running is dropped without a disconnect notice: offline replaces it.
        StopTransport(tellServer: true);
        ClearRoom();
        _offline = true;
        _offlineStart = _clock.Now;
        _lastTime = 0;
        RoomsLog.Info($"client '{_nickName}': offline mode");
        SetState(ClientState.ConnectedToMaster);
        Queue(() =>
        {
            Raise(Connected);
            Raise(ConnectedToMaster);
        });
    }

    private void StopTransport(bool tellServer)
    {
        if (_transport is null)
        {
            return;
        }

        _transport.Stop(tellServer);
        _transport = null;
        while (_heldMessages.Count > 0)
        {
            var held = _heldMessages.Dequeue();
            ClientTransport.Release(ref held);
        }
    }

    private void OnTransportDisconnected(ref TransportEvent item)
    {
        var cause = item.Reason switch
        {
            DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable
                or DisconnectReason.UnknownHost => DisconnectCause.ConnectionFailed,
            DisconnectReason.Timeout => DisconnectCause.Timeout,
            DisconnectReason.ConnectionRejected => DisconnectCause.ConnectionRefused,
            DisconnectReason.DisconnectPeerCalled => DisconnectCause.DisconnectByClient,
            _ => DisconnectCause.ClosedByServer,
        };
        var reason = "";
        if (item.Data is not null)
        {
            try
            {
                _reader.SetSource(item.Data, 0, item.Length);
                if (MessageCodec.Read(_reader) is ClosedMessage closed)
                {
                    reason = $": {closed.Reason}";
                }
            }
            catch (WireFormatException)
            {
                // A reason we cannot read is still a disconnect.
            }
        }

        RoomsLog.Warning($"client '{_nickName}': disconnected ({cause}{reason})");
        StopTransport(tellServer: false);
        ForgetRoomRequest();
        ClearRoom();
        SetState(ClientState.Disconnected);
        Raise(Disconnected, cause);
    }

    private bool IsPong(ref TransportEvent item) => item.Length > 0 && item.Data![0] == (byte)MessageType.Pong;

    private void HandlePong(ref TransportEvent item)
    {
        try
        {
            _reader.SetSource(item.Data!, 0, item.Length);
            if (MessageCodec.Read(_reader) is PingMessage pong)
            {
                _clockSync.AddSample(pong.ClientTime, pong.ServerTime, item.ReceivedAt);
            }
        }
        catch (WireFormatException e)
        {
            RoomsLog.Error($"client '{_nickName}': bad pong from server: {e.Message}");
        }
    }

    private void Dispatch(ref TransportEvent item)
    {
        if (item.Kind != TransportEventKind.Data || item.Length == 0)
        {
            return;
        }

        _reader.SetSource(item.Data!, 0, item.Length);
        DispatchReceivedAt = item.ReceivedAt;
        try
        {
            if (item.Data![0] == (byte)MessageType.Streams)
            {
                _reader.ReadByte();
                ReceiveStreams(_reader);
                return;
            }

            if (item.Data[0] == (byte)MessageType.Properties)
            {
                _reader.ReadByte();
                ReceiveProperties(_reader);
                return;
            }

            if (item.Data[0] == (byte)MessageType.Rpc)
            {
                _reader.ReadByte();
                ReceiveRpc(_reader);
                return;
            }

            var message = MessageCodec.Read(_reader);
            if (message is WelcomeMessage welcome)
            {
                _clockSync.AddCoarse(welcome.ServerTime, item.ReceivedAt);
                _nextPing = _clock.Now;
                if (_redirecting)
                {
                    ResumeRoomRequest();
                    return;
                }

                SetState(ClientState.ConnectedToMaster);
                Raise(ConnectedToMaster);
                return;
            }

            HandleRoomMessage(message);
        }
        catch (WireFormatException e)
        {
            RoomsLog.Error($"client '{_nickName}': unreadable message from server dropped: {e.Message}");
        }
    }

    private void Send(IMessage message, byte channel = ProtocolInfo.ReliableChannel, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        MessageCodec.Write(message, _writer);
        SendWritten(channel, method);
    }

    private void SendWritten(byte channel = ProtocolInfo.ReliableChannel, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        if (_transport is null)
        {
            return;
        }

        _transport.Send(_writer.Span, channel, method);
        _transport.Flush();
    }

    private void SetState(ClientState state)
    {
        if (state == _state)
        {
            return;
        }

        RoomsLog.Info($"client '{_nickName}': {_state} -> {state}");
        _state = state;
    }

    private void Queue(Action callback) => _pendingCallbacks.Enqueue(callback);

    private void Raise(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': a callback threw: {e}");
        }
    }

    private void Raise<T>(Action<T>? handler, T arg)
    {
        try
        {
            handler?.Invoke(arg);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': a callback threw: {e}");
        }
    }

    private void Raise<T1, T2>(Action<T1, T2>? handler, T1 a, T2 b)
    {
        try
        {
            handler?.Invoke(a, b);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': a callback threw: {e}");
        }
    }
}
