using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Rooms.Protocol;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Client;

/// <summary>
/// The views one client knows, by id, and the only place that hands them to the game's <see cref="IViewHost"/>:
/// objects built and destroyed, owners changed, calls delivered, streams written and read. A host that throws
/// costs a log line, never the client. The client around it decides what is allowed and does all the sending.
/// </summary>
internal sealed class ViewRegistry
{
    // Room for a game round's views from the start (its scene's, its players' and what they make), so objects made
    // in play do not grow it.
    private readonly Dictionary<int, NetView> _views = new(128);
    private readonly Dictionary<int, int> _pendingSceneOwners = [];
    private readonly List<int> _removedViews = new(ProtocolInfo.MaxViewsPerObject);
    // Records of destroyed objects' views, for later objects' views: a round drops and clears objects in play.
    private readonly Stack<NetView> _spareViews = new(4 * ProtocolInfo.MaxViewsPerObject);
    // One info per nesting depth, as a host may instantiate inside OnInstantiate and its outer info must stay as it was.
    private readonly List<InstantiateInfo> _lentInfos = [];
    private readonly Func<string> _clientName;
    private int _lentDepth;
    private int _nextViewId;
    private bool _warnedNoHost;

    /// <param name="clientName">The client's current nick name, read only for log lines.</param>
    public ViewRegistry(Func<string> clientName)
    {
        _clientName = clientName;
    }

    public IViewHost? Host { get; set; }

    /// <summary>The player whose client simulates the view: its owner, or the master for views the room owns.</summary>
    public static int ControllerOf(NetView view, int masterActor) => view.Owner != 0 ? view.Owner : masterActor;

    public NetView? Get(int viewId) => _views.GetValueOrDefault(viewId);

    public bool TryGet(int viewId, [MaybeNullWhen(false)] out NetView view) => _views.TryGetValue(viewId, out view);

    public bool Contains(int viewId) => _views.ContainsKey(viewId);

    public bool ContainsAny(ReadOnlySpan<int> viewIds)
    {
        foreach (var id in viewIds)
        {
            if (_views.ContainsKey(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A scene view takes the owner the room gave it before the scene was loaded, if any.</summary>
    public void RegisterSceneView(int viewId, ViewSettings settings)
    {
        var owner = _pendingSceneOwners.Remove(viewId, out var pending) ? pending : 0;
        _views[viewId] = new NetView(viewId, viewId, 0, owner, false, true) { Settings = settings };
    }

    public void Unregister(int viewId) => _views.Remove(viewId);

    public void Configure(int viewId, ViewSettings settings)
    {
        if (_views.TryGetValue(viewId, out var view))
        {
            view.Settings = settings;
        }
    }

    /// <summary>Fills <paramref name="ids"/> with fresh ids for a new object of this client, from the block the local player's number reserves.</summary>
    public void TakeObjectIds(Span<int> ids)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = _nextViewId++;
        }
    }

    /// <summary>An info to fill for one object, lent until <see cref="GiveBackInfo"/>; infos are given back in the reverse order.</summary>
    public InstantiateInfo LendInfo()
    {
        if (_lentDepth == _lentInfos.Count)
        {
            _lentInfos.Add(new InstantiateInfo());
        }

        return _lentInfos[_lentDepth++];
    }

    public void GiveBackInfo(InstantiateInfo info)
    {
        Debug.Assert(_lentDepth > 0 && _lentInfos[_lentDepth - 1] == info, "infos are given back in the reverse order they were lent");
        info.Clear();
        _lentDepth--;
    }

    /// <summary>An ownership change from the room; a scene view not registered yet keeps it until it is.</summary>
    public void ApplyOwnerChange(int viewId, int owner)
    {
        if (_views.TryGetValue(viewId, out var view))
        {
            SetOwner(view, owner);
        }
        else if (ProtocolInfo.IsSceneViewId(viewId))
        {
            _pendingSceneOwners[viewId] = owner;
        }
    }

    public void SetOwner(NetView view, int owner)
    {
        var previous = view.Owner;
        view.Owner = owner;
        if (!HasHost())
        {
            return;
        }

        try
        {
            Host!.OnOwnershipChanged(view.ViewId, owner, previous);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': ownership change handler threw: {e}");
        }
    }

    /// <summary>An object from the room: copied into a lent info and added as a local one is.</summary>
    public void AddObject(InstantiateMessage message)
    {
        var info = LendInfo();
        try
        {
            message.ViewIds.CopyTo(info.SetViewCount(message.ViewIds.Length));
            info.Fill(message.Path, message.Position, message.Rotation, message.Creator, message.IsRoomObject, message.Data,
                message.ServerTime, isLocal: false);
            AddObject(info);
        }
        finally
        {
            GiveBackInfo(info);
        }
    }

    /// <summary>Registers the object's views, then asks the host to build it.</summary>
    public void AddObject(InstantiateInfo info)
    {
        var ids = info.ViewIds;
        var owner = info.IsRoomObject ? 0 : info.Creator;
        foreach (var id in ids)
        {
            if (_spareViews.TryPop(out var view))
            {
                view.Reset(id, ids[0], info.Creator, owner, info.IsRoomObject, false);
            }
            else
            {
                view = new NetView(id, ids[0], info.Creator, owner, info.IsRoomObject, false);
            }

            _views[id] = view;
        }

        if (!HasHost())
        {
            return;
        }

        try
        {
            Host!.OnInstantiate(info);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': building '{info.Path}' threw: {e}");
        }
    }

    /// <summary>Forgets every view of the object and asks the host to destroy it; an object we never knew is ignored.</summary>
    public void RemoveObject(int rootViewId)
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

        ForgetRemoved();
        if (!HasHost())
        {
            return;
        }

        try
        {
            Host!.OnDestroy(rootViewId);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': destroying object {rootViewId} threw: {e}");
        }
    }

    public void DeliverCall(int viewId, string method, object?[] args, CallInfo info)
    {
        if (!HasHost())
        {
            return;
        }

        try
        {
            Host!.OnRemoteCall(viewId, method, args, info);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': call {method} on view {viewId} threw: {e}");
        }
    }

    public void DeliverOwnershipRequest(int viewId, Player requester)
    {
        if (!HasHost())
        {
            return;
        }

        try
        {
            Host!.OnOwnershipRequest(viewId, requester);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': ownership request handler threw: {e}");
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the streaming views <paramref name="controller"/> controls. The caller walks
    /// the copy, so a host that creates or destroys objects while writing cannot upset the walk; it holds ids and modes,
    /// not records, as a destroyed view's record may stand for a new view before the walk ends.
    /// </summary>
    public void CollectStreamed(int controller, int masterActor, List<(int ViewId, StreamMode Stream)> into)
    {
        into.Clear();
        foreach (var view in _views.Values)
        {
            if (view.Settings.Stream != StreamMode.Off && ControllerOf(view, masterActor) == controller)
            {
                into.Add((view.ViewId, view.Settings.Stream));
            }
        }
    }

    /// <summary>Asks the host for the view's stream; false when it wrote nothing or threw.</summary>
    public bool WriteStream(int viewId, WireWriter stream)
    {
        if (Host is null)
        {
            return false;
        }

        try
        {
            return Host.OnWriteStream(viewId, stream) && stream.Length > 0;
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': writing the stream of view {viewId} threw: {e}");
            return false;
        }
    }

    public void ReadStream(int viewId, WireReader stream, CallInfo info)
    {
        if (Host is null)
        {
            return;
        }

        try
        {
            Host.OnReadStream(viewId, stream, info);
        }
        catch (Exception e)
        {
            RoomsLog.Error($"client '{_clientName()}': reading the stream of view {viewId} threw: {e.Message}");
        }
    }

    /// <summary>Makes spare records until <paramref name="count"/> wait, for the views of objects to come.</summary>
    public void KeepSpareViews(int count)
    {
        while (_spareViews.Count < count)
        {
            _spareViews.Push(new NetView(0, 0, 0, 0, false, false));
        }
    }

    /// <summary>A new room: the scene's views stay, every network-created one goes, and new ids start in the local player's block.</summary>
    public void ResetForRoom(int localActor)
    {
        _removedViews.Clear();
        foreach (var view in _views.Values)
        {
            if (!view.IsSceneView)
            {
                _removedViews.Add(view.ViewId);
            }
        }

        ForgetRemoved();
        _nextViewId = localActor * ProtocolInfo.ViewsPerPlayer + 1;
    }

    public void Clear()
    {
        _views.Clear();
        _pendingSceneOwners.Clear();
    }

    /// <summary>The views listed in <see cref="_removedViews"/> go, their records kept for later objects.</summary>
    private void ForgetRemoved()
    {
        foreach (var id in _removedViews)
        {
            if (_views.Remove(id, out var view))
            {
                _spareViews.Push(view);
            }
        }
    }

    private bool HasHost()
    {
        if (Host is not null)
        {
            return true;
        }

        if (!_warnedNoHost)
        {
            _warnedNoHost = true;
            RoomsLog.Warning($"client '{_clientName()}': no view host set; objects, calls and streams are dropped");
        }

        return false;
    }
}
