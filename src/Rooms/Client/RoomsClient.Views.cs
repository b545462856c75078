using System.Numerics;
using LiteNetLib;
using Rooms.Protocol;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Client;

// Views: what the room allows with scene views, network-created objects, remote calls, ownership and observed
// streams, and what it sends. The views themselves and every call into the host live in the ViewRegistry.
public sealed partial class RoomsClient
{
    private readonly List<(int ViewId, StreamMode Stream)> _streamViews = [];
    private readonly WireWriter _streamScratch = new(256);
    private readonly WireWriter _everySendBody = new(1024);
    private readonly WireWriter _onChangeBody = new(1024);
    private readonly WireWriter _streamPacket = new(1024);
    private readonly WireReader _streamReader = new();
    private readonly Stack<object?[]>[] _lentArguments = [.. Enumerable.Range(0, 9).Select(_ => new Stack<object?[]>())];
    private readonly Func<int, object?[]> _takeArguments;
    private double _nextStreamSend;

    /// <summary>Stream entries dropped on arrival because their sender no longer controlled the view.</summary>
    internal int StaleStreamEntries { get; private set; }

    /// <summary>Declares a view the scene itself carries (doors, crates, a game controller); its id is fixed by the scene.</summary>
    public void RegisterSceneView(int viewId, ViewSettings settings = default)
    {
        if (!ProtocolInfo.IsSceneViewId(viewId))
        {
            throw new ArgumentOutOfRangeException(nameof(viewId), $"Scene view ids are 1..{ProtocolInfo.ViewsPerPlayer - 1}.");
        }

        _views.RegisterSceneView(viewId, settings);
    }

    public void UnregisterSceneView(int viewId) => _views.Unregister(viewId);

    /// <summary>
    /// Keeps records ready for <paramref name="count"/> views of objects to come (a round's objects made in play), so
    /// that making them makes no record; records of destroyed objects are kept for reuse as well.
    /// </summary>
    public void KeepViewRecordsReady(int count) => _views.KeepSpareViews(count);

    /// <summary>Sets how a view streams and whether its owner may change on request (call from <see cref="IViewHost.OnInstantiate"/>).</summary>
    public void ConfigureView(int viewId, ViewSettings settings) => _views.Configure(viewId, settings);

    /// <summary>
    /// The view with this id, or none. The record stands for the view while it lives and is used again for a later
    /// object's view after its object is destroyed: look it up when needed, do not keep it.
    /// </summary>
    public NetView? GetView(int viewId) => _views.Get(viewId);

    /// <summary>The player whose client simulates the view: its owner, or the master for views the room owns.</summary>
    public int GetController(int viewId)
    {
        if (!_views.TryGet(viewId, out var view) || CurrentRoom is null)
        {
            return 0;
        }

        return ControllerOf(view);
    }

    /// <summary>True when this client controls the view (offline, every view).</summary>
    public bool IsMine(int viewId)
    {
        if (!_views.TryGet(viewId, out var view) || LocalPlayer is null)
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
        if (!InRoom || !_views.TryGet(rootViewId, out var view) || view.IsSceneView || view.RootId != rootViewId)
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

        _views.RemoveObject(rootViewId);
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

        if (!_views.Contains(viewId))
        {
            RoomsLog.Warning($"client '{_nickName}': call {method} on unknown view {viewId} dropped");
            return;
        }

        // Written before anything runs, so arguments that cannot travel fail the same online and offline.
        MessageCodec.WriteRpc(_writer, viewId, method, target, args);
        var runHere = target is RpcTarget.All or RpcTarget.AllBuffered || (target == RpcTarget.MasterClient && IsMasterClient);
        var sendOn = !_offline && !(target == RpcTarget.MasterClient && IsMasterClient);
        if (sendOn)
        {
            SendWritten();
        }

        if (runHere)
        {
            _views.DeliverCall(viewId, method, args, new CallInfo(LocalPlayer.ActorNumber, LocalPlayer, Time));
        }
    }

    /// <summary>Asks the view's controller for it; the answer comes as an ownership change (or never, if refused).</summary>
    public void RequestOwnership(int viewId)
    {
        if (!InRoom || !_views.TryGet(viewId, out var view))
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
        if (!InRoom || !_views.TryGet(viewId, out var view) || !IsMine(viewId))
        {
            RoomsLog.Warning($"client '{_nickName}': cannot transfer view {viewId}, it is not ours");
            return false;
        }

        if (_offline)
        {
            _views.SetOwner(view, newOwner);
            return true;
        }

        Send(new OwnershipMessage(MessageType.TransferOwnership) { ViewId = viewId, Owner = newOwner });
        return true;
    }

    private int MasterActor => CurrentRoom?.MasterClientId ?? 0;

    private int ControllerOf(NetView view) => ViewRegistry.ControllerOf(view, MasterActor);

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

        var info = _views.LendInfo();
        try
        {
            _views.TakeObjectIds(info.SetViewCount(viewCount));
            info.Fill(path, position, rotation, LocalPlayer.ActorNumber, isRoomObject, data ?? [], Time, isLocal: true);

            // Sent before the object is built, so calls its components send while starting up arrive after it.
            MessageCodec.WriteInstantiate(_writer, info.Creator, isRoomObject, path, position, rotation, info.ViewIds, info.Data, info.ServerTime);
            if (!_offline)
            {
                SendWritten();
            }

            _views.AddObject(info);
            return info.ViewIds[0];
        }
        finally
        {
            _views.GiveBackInfo(info);
        }
    }

    private void HandleViewMessage(IMessage message)
    {
        switch (message)
        {
            case InstantiateMessage instantiate:
                if (instantiate.ViewIds.Length > ProtocolInfo.MaxViewsPerObject)
                {
                    RoomsLog.Warning($"client '{_nickName}': object '{instantiate.Path}' has {instantiate.ViewIds.Length} view ids; ignored");
                    return;
                }

                if (_views.ContainsAny(instantiate.ViewIds))
                {
                    RoomsLog.Warning($"client '{_nickName}': object '{instantiate.Path}' reuses a known view id; ignored");
                    return;
                }

                _views.AddObject(instantiate);
                break;
            case DestroyMessage destroy:
                _views.RemoveObject(destroy.ViewId);
                break;
            case OwnershipRequestMessage request:
                OnOwnershipRequest(request);
                break;
            case OwnershipMessage { Type: MessageType.OwnershipChanged } changed:
                _views.ApplyOwnerChange(changed.ViewId, changed.Owner);
                break;
        }
    }

    /// <summary>
    /// A call from the server, read without a message and with its arguments in an array lent for the delivery
    /// (calls arrive many times a second in a round); a call of a room we are not in is of no use.
    /// </summary>
    private void ReceiveRpc(WireReader reader)
    {
        var args = RpcMessage.ReadPayload(reader, _takeArguments, out var call);
        try
        {
            reader.ExpectEnd();
            var room = CurrentRoom;
            if (_state == ClientState.Joined && room is not null && _views.Contains(call.ViewId))
            {
                _views.DeliverCall(call.ViewId, call.Method, args, new CallInfo(call.Sender, room.GetPlayer(call.Sender), call.ServerTime));
            }
        }
        finally
        {
            GiveBackArguments(args);
        }
    }

    private object?[] TakeArguments(int count)
    {
        if (count == 0)
        {
            return [];
        }

        return count < _lentArguments.Length && _lentArguments[count].TryPop(out var args) ? args : new object?[count];
    }

    private void GiveBackArguments(object?[] args)
    {
        if (args.Length == 0 || args.Length >= _lentArguments.Length)
        {
            return;
        }

        Array.Clear(args);
        _lentArguments[args.Length].Push(args);
    }

    private void OnOwnershipRequest(OwnershipRequestMessage request)
    {
        if (!_views.TryGet(request.ViewId, out var view) || !IsMine(request.ViewId))
        {
            return;
        }

        if (view.Settings.Ownership != OwnershipOption.Request)
        {
            RoomsLog.Info($"client '{_nickName}': refused request for fixed view {request.ViewId} from player {request.Requester}");
            return;
        }

        if (CurrentRoom?.GetPlayer(request.Requester) is { } requester)
        {
            _views.DeliverOwnershipRequest(request.ViewId, requester);
        }
    }

    private bool SendStreams(double now)
    {
        if (_offline || now < _nextStreamSend || _views.Host is null || LocalPlayer is null)
        {
            return false;
        }

        var interval = 1.0 / Math.Max(1, _settings.SendRate);
        _nextStreamSend += interval;
        if (_nextStreamSend < now)
        {
            _nextStreamSend = now + interval;
        }

        _views.CollectStreamed(LocalPlayer.ActorNumber, MasterActor, _streamViews);
        _everySendBody.Reset();
        _onChangeBody.Reset();
        var everySend = 0;
        var onChange = 0;
        foreach (var (viewId, mode) in _streamViews)
        {
            _streamScratch.Reset();
            if (!_views.WriteStream(viewId, _streamScratch))
            {
                continue;
            }

            if (mode == StreamMode.EverySend)
            {
                StreamsMessage.WriteEntry(_everySendBody, viewId, _streamScratch.Span);
                everySend++;
            }
            else
            {
                StreamsMessage.WriteEntry(_onChangeBody, viewId, _streamScratch.Span);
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
        if (_state != ClientState.Joined || room is null || _views.Host is null)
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
            if (!_views.TryGet(viewId, out var view) || ControllerOf(view) != sender)
            {
                StaleStreamEntries++;
                continue;
            }

            _streamReader.SetSource(reader.Buffer, start, length);
            _views.ReadStream(viewId, _streamReader, info);
        }
    }

    private void ResetViewsForRoom(int localActor)
    {
        _views.ResetForRoom(localActor);
        _nextStreamSend = _clock.Now;
    }
}
