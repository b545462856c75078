using System.Numerics;
using LiteNetLib;
using Rooms.Protocol;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Client;

// Views: scene views, network-created objects, remote calls, ownership and observed streams.
public sealed partial class RoomsClient
{
    private readonly Dictionary<int, NetView> _views = [];
    private readonly Dictionary<int, int> _pendingSceneOwners = [];
    private readonly List<NetView> _streamViews = [];
    private readonly List<int> _removedViews = [];
    private readonly WireWriter _streamScratch = new(256);
    private readonly WireWriter _everySendBody = new(1024);
    private readonly WireWriter _onChangeBody = new(1024);
    private readonly WireWriter _streamPacket = new(1024);
    private readonly WireReader _streamReader = new();
    private int _nextViewId;
    private double _nextStreamSend;
    private bool _warnedNoHost;

    /// <summary>Stream entries dropped on arrival because their sender no longer controlled the view.</summary>
    internal int StaleStreamEntries { get; private set; }

    /// <summary>Declares a view the scene itself carries (trees, boxes, the match controller); its id is fixed by the scene.</summary>
    public void RegisterSceneView(int viewId, ViewSettings settings = default)
    {
        if (!ProtocolInfo.IsSceneViewId(viewId))
        {
            throw new ArgumentOutOfRangeException(nameof(viewId), $"Scene view ids are 1..{ProtocolInfo.ViewsPerPlayer - 1}.");
        }

        var owner = _pendingSceneOwners.Remove(viewId, out var pending) ? pending : 0;
        _views[viewId] = new NetView(viewId, viewId, 0, owner, false, true) { Settings = settings };
    }

    public void UnregisterSceneView(int viewId) => _views.Remove(viewId);

    /// <summary>Sets how a view streams and whether its owner may change on request (call from <see cref="IViewHost.OnInstantiate"/>).</summary>
    public void ConfigureView(int viewId, ViewSettings settings)
    {
        if (_views.TryGetValue(viewId, out var view))
        {
            view.Settings = settings;
        }
    }

    public NetView? GetView(int viewId) => _views.GetValueOrDefault(viewId);

    /// <summary>The player whose client simulates the view: its owner, or the master for views the room owns.</summary>
    public int GetController(int viewId)
    {
        if (!_views.TryGetValue(viewId, out var view) || CurrentRoom is null)
        {
            return 0;
        }

        return ControllerOf(view);
    }

    /// <summary>True when this client controls the view (offline, every view).</summary>
    public bool IsMine(int viewId)
    {
        if (!_views.TryGetValue(viewId, out var view) || LocalPlayer is null)
        {
            return false;
        }

        return _offline || ControllerOf(view) == LocalPlayer.ActorNumber;
    }

    /// <summary>Creates an object owned by the local player on every client; it leaves with the player. Returns its first view id, or 0.</summary>
    public int Instantiate(string path, Vector3 position, Quaternion rotation, object?[]? data = null, int viewCount = 1)
        => InstantiateCore(path, position, rotation, data, viewCount, isRoomObject: false);

    /// <summary>Creates an object owned by the room and controlled by the master (master only); it outlives its creator.</summary>
    public int InstantiateRoomObject(string path, Vector3 position, Quaternion rotation, object?[]? data = null, int viewCount = 1)
    {
        if (!IsMasterClient)
        {
            RoomsLog.Error($"client '{_nickName}': only the master client may create room objects ('{path}')");
            return 0;
        }

        return InstantiateCore(path, position, rotation, data, viewCount, isRoomObject: true);
    }

    /// <summary>Destroys a network-created object on every client; only its controller may. False when refused.</summary>
    public bool Destroy(int rootViewId)
    {
        if (!InRoom || !_views.TryGetValue(rootViewId, out var view) || view.IsSceneView || view.RootId != rootViewId)
        {
            RoomsLog.Warning($"client '{_nickName}': destroy of unknown object {rootViewId} ignored");
            return false;
        }

        if (!IsMine(rootViewId))
        {
            RoomsLog.Warning($"client '{_nickName}': cannot destroy view {rootViewId}, it is controlled by player {ControllerOf(view)}");
            return false;
        }

        if (!_offline)
        {
            Send(new DestroyMessage { ViewId = rootViewId });
        }

        RemoveObject(rootViewId);
        return true;
    }

    /// <summary>
    /// Calls <paramref name="method"/> on the view's object. All and AllBuffered run here inside this call;
    /// MasterClient runs here at once when this client is the master; offline, Others reaches nobody.
    /// </summary>
    public void Rpc(int viewId, string method, RpcTarget target, params object?[] args)
    {
        if (!InRoom || LocalPlayer is null)
        {
            RoomsLog.Warning($"client '{_nickName}': call {method} outside a room dropped");
            return;
        }

        if (!_views.ContainsKey(viewId))
        {
            RoomsLog.Warning($"client '{_nickName}': call {method} on unknown view {viewId} dropped");
            return;
        }

        // Written before anything runs, so arguments that cannot travel fail the same online and offline.
        MessageCodec.Write(new RpcMessage { ViewId = viewId, Method = method, Target = target, Args = args }, _writer);
        var runHere = target is RpcTarget.All or RpcTarget.AllBuffered || (target == RpcTarget.MasterClient && IsMasterClient);
        var sendOn = !_offline && !(target == RpcTarget.MasterClient && IsMasterClient);
        if (sendOn)
        {
            SendWritten();
        }

        if (runHere)
        {
            InvokeCall(viewId, method, args, new CallInfo(LocalPlayer.ActorNumber, LocalPlayer, Time));
        }
    }

    /// <summary>Asks the view's controller for it; the answer comes as an ownership change (or never, if refused).</summary>
    public void RequestOwnership(int viewId)
    {
        if (!InRoom || !_views.TryGetValue(viewId, out var view))
        {
            return;
        }

        if (view.Settings.Ownership != OwnershipOption.Request)
        {
            RoomsLog.Warning($"client '{_nickName}': view {viewId} does not change owner on request");
            return;
        }

        if (!IsMine(viewId))
        {
            Send(new OwnershipRequestMessage { ViewId = viewId });
        }
    }

    /// <summary>Hands a view we control to another player (0: back to the room). Applied when the server confirms.</summary>
    public bool TransferOwnership(int viewId, int newOwner)
    {
        if (!InRoom || !_views.TryGetValue(viewId, out var view) || !IsMine(viewId))
        {
            RoomsLog.Warning($"client '{_nickName}': cannot transfer view {viewId}, it is not ours");
            return false;
        }

        if (_offline)
        {
            SetOwner(view, newOwner);
            return true;
        }

        Send(new OwnershipMessage(MessageType.TransferOwnership) { ViewId = viewId, Owner = newOwner });
        return true;
    }

    private int ControllerOf(NetView view) => view.Owner != 0 ? view.Owner : CurrentRoom?.MasterClientId ?? 0;

    private int InstantiateCore(string path, Vector3 position, Quaternion rotation, object?[]? data, int viewCount, bool isRoomObject)
    {
        if (!InRoom || LocalPlayer is null)
        {
            RoomsLog.Error($"client '{_nickName}': cannot instantiate '{path}' outside a room");
            return 0;
        }

        if (viewCount is < 1 or > ProtocolInfo.MaxViewsPerObject)
        {
            throw new ArgumentOutOfRangeException(nameof(viewCount));
        }

        var ids = new int[viewCount];
        for (var i = 0; i < viewCount; i++)
        {
            ids[i] = _nextViewId++;
        }

        var message = new InstantiateMessage
        {
            Creator = LocalPlayer.ActorNumber,
            IsRoomObject = isRoomObject,
            Path = path,
            Position = position,
            Rotation = rotation,
            ViewIds = ids,
            Data = data ?? [],
            ServerTime = Time,
        };

        // Sent before the object is built, so calls its components send while starting up arrive after it.
        MessageCodec.Write(message, _writer);
        if (!_offline)
        {
            SendWritten();
        }

        CreateObject(message, isLocal: true);
        return ids[0];
    }

    private void HandleViewMessage(IMessage message)
    {
        switch (message)
        {
            case InstantiateMessage instantiate:
                if (Array.Exists(instantiate.ViewIds, _views.ContainsKey))
                {
                    RoomsLog.Warning($"client '{_nickName}': object '{instantiate.Path}' reuses a known view id; ignored");
                    return;
                }

                CreateObject(instantiate, isLocal: false);
                break;
            case DestroyMessage destroy:
                RemoveObject(destroy.ViewId);
                break;
            case RpcMessage rpc:
                if (_views.ContainsKey(rpc.ViewId))
                {
                    InvokeCall(rpc.ViewId, rpc.Method, rpc.Args, new CallInfo(rpc.Sender, CurrentRoom?.GetPlayer(rpc.Sender), rpc.ServerTime));
                }

                break;
            case OwnershipRequestMessage request:
                OnOwnershipRequest(request);
                break;
            case OwnershipMessage { Type: MessageType.OwnershipChanged } changed:
                if (_views.TryGetValue(changed.ViewId, out var view))
                {
                    SetOwner(view, changed.Owner);
                }
                else if (ProtocolInfo.IsSceneViewId(changed.ViewId))
                {
                    // The scene is not loaded yet; the owner applies when it registers the view.
                    _pendingSceneOwners[changed.ViewId] = changed.Owner;
                }

                break;
        }
    }

    private void OnOwnershipRequest(OwnershipRequestMessage request)
    {
        if (!_views.TryGetValue(request.ViewId, out var view) || !IsMine(request.ViewId))
        {
            return;
        }

        if (view.Settings.Ownership != OwnershipOption.Request)
        {
            RoomsLog.Info($"client '{_nickName}': refused request for fixed view {request.ViewId} from player {request.Requester}");
            return;
        }

        var requester = CurrentRoom?.GetPlayer(request.Requester);
        if (requester is null || !HasHost())
        {
            return;
        }

        try
        {
            ViewHost!.OnOwnershipRequest(request.ViewId, requester);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': ownership request handler threw: {e}");
        }
    }

    private void SetOwner(NetView view, int owner)
    {
        var previous = view.Owner;
        view.Owner = owner;
        if (!HasHost())
        {
            return;
        }

        try
        {
            ViewHost!.OnOwnershipChanged(view.ViewId, owner, previous);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': ownership change handler threw: {e}");
        }
    }

    private void CreateObject(InstantiateMessage message, bool isLocal)
    {
        var owner = message.IsRoomObject ? 0 : message.Creator;
        foreach (var id in message.ViewIds)
        {
            _views[id] = new NetView(id, message.ViewIds[0], message.Creator, owner, message.IsRoomObject, false);
        }

        if (!HasHost())
        {
            return;
        }

        var info = new InstantiateInfo(message.Path, message.Position, message.Rotation, message.ViewIds, message.Creator,
            message.IsRoomObject, message.Data, message.ServerTime, isLocal);
        try
        {
            ViewHost!.OnInstantiate(info);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': building '{message.Path}' threw: {e}");
        }
    }

    private void RemoveObject(int rootViewId)
    {
        _removedViews.Clear();
        foreach (var view in _views.Values)
        {
            if (!view.IsSceneView && view.RootId == rootViewId)
            {
                _removedViews.Add(view.ViewId);
            }
        }

        if (_removedViews.Count == 0)
        {
            return;
        }

        foreach (var id in _removedViews)
        {
            _views.Remove(id);
        }

        if (!HasHost())
        {
            return;
        }

        try
        {
            ViewHost!.OnDestroy(rootViewId);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': destroying object {rootViewId} threw: {e}");
        }
    }

    private void InvokeCall(int viewId, string method, object?[] args, CallInfo info)
    {
        if (!HasHost())
        {
            return;
        }

        try
        {
            ViewHost!.OnRemoteCall(viewId, method, args, info);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_nickName}': call {method} on view {viewId} threw: {e}");
        }
    }

    private bool SendStreams(double now)
    {
        if (_offline || now < _nextStreamSend || ViewHost is null || LocalPlayer is null)
        {
            return false;
        }

        var interval = 1.0 / Math.Max(1, _settings.SendRate);
        _nextStreamSend += interval;
        if (_nextStreamSend < now)
        {
            _nextStreamSend = now + interval;
        }

        // A copy, so a host that creates or destroys objects while writing cannot upset the walk.
        _streamViews.Clear();
        foreach (var view in _views.Values)
        {
            if (view.Settings.Stream != StreamMode.Off && ControllerOf(view) == LocalPlayer.ActorNumber)
            {
                _streamViews.Add(view);
            }
        }

        _everySendBody.Reset();
        _onChangeBody.Reset();
        var everySend = 0;
        var onChange = 0;
        foreach (var view in _streamViews)
        {
            _streamScratch.Reset();
            bool wrote;
            try
            {
                wrote = ViewHost.OnWriteStream(view.ViewId, _streamScratch);
            }
            catch (Exception e)
            {
                RoomsLog.Error($"client '{_nickName}': writing the stream of view {view.ViewId} threw: {e}");
                continue;
            }

            if (!wrote || _streamScratch.Length == 0)
            {
                continue;
            }

            if (view.Settings.Stream == StreamMode.EverySend)
            {
                StreamsMessage.WriteEntry(_everySendBody, view.ViewId, _streamScratch.Span);
                everySend++;
            }
            else
            {
                StreamsMessage.WriteEntry(_onChangeBody, view.ViewId, _streamScratch.Span);
                onChange++;
            }
        }

        SendStreamBatch(_everySendBody, everySend, ProtocolInfo.StreamChannel, DeliveryMethod.Sequenced);
        SendStreamBatch(_onChangeBody, onChange, ProtocolInfo.ReliableChannel, DeliveryMethod.ReliableOrdered);
        return everySend + onChange > 0;
    }

    private void SendStreamBatch(WireWriter body, int count, byte channel, DeliveryMethod method)
    {
        if (count == 0 || _transport is null)
        {
            return;
        }

        _streamPacket.Reset();
        _streamPacket.WriteByte((byte)MessageType.Streams);
        StreamsMessage.WriteHeader(_streamPacket, 0, 0, count);
        _streamPacket.WriteRaw(body.Span);
        _transport.Send(_streamPacket.Span, channel, method);
    }

    private void ReceiveStreams(WireReader reader)
    {
        var sender = reader.ReadInt();
        var time = reader.ReadDouble();
        var count = reader.ReadCount();
        var room = CurrentRoom;
        if (_state != ClientState.Joined || room is null || ViewHost is null)
        {
            return;
        }

        var info = new CallInfo(sender, room.GetPlayer(sender), time);
        for (var i = 0; i < count; i++)
        {
            var viewId = reader.ReadInt();
            var length = (int)reader.ReadVarUInt();
            var start = reader.Position;
            reader.Skip(length);

            // A stream from a player who no longer controls the view (an ownership change crossed it) is stale.
            if (!_views.TryGetValue(viewId, out var view) || ControllerOf(view) != sender)
            {
                StaleStreamEntries++;
                continue;
            }

            _streamReader.SetSource(reader.Buffer, start, length);
            try
            {
                ViewHost.OnReadStream(viewId, _streamReader, info);
            }
            catch (Exception e)
            {
                RoomsLog.Error($"client '{_nickName}': reading the stream of view {viewId} threw: {e.Message}");
            }
        }
    }

    private void ResetViewsForRoom(int localActor)
    {
        _removedViews.Clear();
        foreach (var view in _views.Values)
        {
            if (!view.IsSceneView)
            {
                _removedViews.Add(view.ViewId);
            }
        }

        foreach (var id in _removedViews)
        {
            _views.Remove(id);
        }

        _nextViewId = localActor * ProtocolInfo.ViewsPerPlayer + 1;
        _nextStreamSend = _clock.Now;
    }

    private void ClearViews()
    {
        _views.Clear();
        _pendingSceneOwners.Clear();
    }

    private bool HasHost()
    {
        if (ViewHost is not null)
        {
            return true;
        }

        if (!_warnedNoHost)
        {
            _warnedNoHost = true;
            RoomsLog.Warning($"client '{_nickName}': no view host set; objects, calls and streams are dropped");
        }

        return false;
    }
}
