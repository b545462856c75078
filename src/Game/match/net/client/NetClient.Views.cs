using System.Numerics;
using Engine;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Views;
using Rooms.Wire;

namespace Net;

// Views: objects created over the network from resource templates, the scene's own views, remote calls,
// observed streams and ownership, as the room service hands them to the game.
public sealed partial class NetClient : IViewHost
{
    // Sized for a full round (the scene's views, eight dogs, and the poos and bones that come and go), so the
    // objects made in play do not grow them.
    private readonly Dictionary<int, NetworkView> _views = new(ViewsOfARound);
    private readonly Dictionary<int, SceneObject> _objects = new(ViewsOfARound / 2);
    private readonly List<NetworkView> _scratchViews = [];
    private readonly NetworkStream _stream = new();
    /// <summary>
    /// The reusable templates every client makes copies of as a round's scene loads, kept hidden, so the
    /// round's first objects of them are taken, not built in play; a round that wants more builds them.
    /// </summary>
    private static readonly (string Path, int Copies)[] KeptReady =
        [(NetworkPaths.Poo, 2), (NetworkPaths.SuperPoo, 2), (NetworkPaths.Bone, 2), (NetworkPaths.BoneSpawner, 1)];

    private readonly Dictionary<SceneObject, int> _templateViewCounts = new(ReferenceEqualityComparer.Instance);
    // Sized for a full room's poos and the bones, so the round's first ones do not grow them in play.
    private readonly Dictionary<int, KeptCopy> _reusable = new(24);
    private readonly Dictionary<string, Stack<KeptCopy>> _kept = new(StringComparer.Ordinal);
    private readonly List<KeptCopy> _leaving = new(16);
    private int _keptViews;
    private int _keptListeners;
    private const int ViewsOfARound = 128;
    private SceneObject? _lastBuilt;
    private string? _levelLoading;

    /// <summary>The live view with this id on this client, or none.</summary>
    public NetworkView? GetView(int viewId) => _views.TryGetValue(viewId, out var view) && view != null ? view : null;

    /// <summary>
    /// Creates the template at <paramref name="path"/> on every client in the room, owned by the local
    /// player (it leaves with the player). Returns the local copy, or none when it could not be made.
    /// </summary>
    public SceneObject? Instantiate(string path, Vector3 position, Quaternion rotation, object?[]? data = null)
        => InstantiateCore(path, position, rotation, data, roomObject: false);

    /// <summary>Creates the template on every client as an object of the room, controlled by the master (master only); it outlives its creator.</summary>
    public SceneObject? InstantiateRoomObject(string path, Vector3 position, Quaternion rotation, object?[]? data = null)
        => InstantiateCore(path, position, rotation, data, roomObject: true);

    /// <summary>Destroys a network-created object on every client; only its controller may. False when refused.</summary>
    public bool Destroy(SceneObject target)
    {
        var view = target == null ? null : target.GetComponentInChildren<NetworkView>(true);
        if (view == null || view.Client != this || view.RootViewID == 0)
        {
            Log.Warning($"Net: '{(target == null ? "none" : target.name)}' was not created over the network by {this}; not destroyed");
            return false;
        }

        return Connection.Destroy(view.RootViewID);
    }

    public bool Destroy(NetworkView view) => Destroy(view.sceneObject);

    /// <summary>
    /// Puts a view the scene carries on the network under its fixed id. Scenes loaded while this client
    /// claims scene views are registered by themselves; a test or a scene built in place calls this.
    /// </summary>
    public bool RegisterSceneView(NetworkView view)
    {
        var id = view.sceneViewId;
        if (!ProtocolInfo.IsSceneViewId(id))
        {
            Log.Error($"Net: scene view on '{view.name}' has id {id}; scene view ids are 1..{ProtocolInfo.ViewsPerPlayer - 1}");
            return false;
        }

        if (view.Client is { } owner && owner != this)
        {
            Log.Error($"Net: scene view {id} on '{view.name}' is already on the network of {owner}");
            return false;
        }

        if (GetView(id) is { } other && other != view)
        {
            Log.Error($"Net: scene views on '{other.name}' and '{view.name}' both have id {id}; '{view.name}' is not on the network");
            return false;
        }

        view.Bind(this, id, 0, 0, []);
        _views[id] = view;
        Connection.RegisterSceneView(id, view.Settings);
        return true;
    }

    /// <summary>A view going away (its object destroyed): calls and streams for it are no longer delivered here.</summary>
    internal void Unbind(NetworkView view)
    {
        var id = view.ViewID;
        var wasSceneView = view.IsSceneView;
        view.Unbind();
        if (!_views.TryGetValue(id, out var known) || !ReferenceEquals(known, view))
        {
            return;
        }

        _views.Remove(id);
        if (wasSceneView)
        {
            Connection.UnregisterSceneView(id);
        }
    }

    void IViewHost.OnInstantiate(InstantiateInfo info)
    {
        // The creator names the path; without this check any client could make every client load any resource.
        if (!NetworkObjectAllowList.Accepts(info.Path, info.IsRoomObject))
        {
            Log.Warning($"Net: player {info.Creator} created '{info.Path}' as a {(info.IsRoomObject ? "room" : "player")} object (view {info.ViewIds[0]}), " +
                "which may not be created over the network; dropped");
            return;
        }

        var template = Resources.Load<SceneObject>(info.Path);
        if (template == null)
        {
            Log.Error($"Net: no template at '{info.Path}' for network object {info.ViewIds[0]}; its calls will be dropped");
            return;
        }

        var wasActive = template.activeSelf;
        SceneObject copy;
        NetworkView[] views;
        var rootId = info.ViewIds[0];
        if (TakeReused(info, template) is { } kept)
        {
            copy = kept.Root;
            views = kept.Views;
            _reusable[rootId] = kept;
        }
        else
        {
            // Built inactive, so that the components' Awake already sees their view ids, owner and data.
            template.SetActive(false);
            try
            {
                copy = EngineObject.Instantiate(template, info.Position, info.Rotation);
            }
            finally
            {
                template.SetActive(wasActive);
            }

            views = copy.GetComponentsInChildren<NetworkView>(true);
            if (copy.GetComponent<IReusableNetworkObject>() is { } hook)
            {
                _reusable[rootId] = new KeptCopy(info.Path, copy, views, hook);
            }
        }

        if (views.Length != info.ViewIds.Length)
        {
            Log.Warning($"Net: '{info.Path}' has {views.Length} network views but arrived with {info.ViewIds.Length} ids");
        }

        for (var i = 0; i < views.Length && i < info.ViewIds.Length; i++)
        {
            var view = views[i];
            // The info is lent for this call only; its data is the creator's own array, which the views may keep.
            view.Bind(this, info.ViewIds[i], rootId, info.Creator, info.Data);
            _views[info.ViewIds[i]] = view;
            var settings = view.Settings;
            if (settings != default)
            {
                Connection.ConfigureView(info.ViewIds[i], settings);
            }
        }

        _objects[rootId] = copy;
        _lastBuilt = copy;
        if (wasActive)
        {
            copy.SetActive(true);
        }
    }

    void IViewHost.OnDestroy(int rootViewId)
    {
        if (!_objects.Remove(rootViewId, out var root))
        {
            return;
        }

        if (_reusable.Remove(rootViewId, out var reusable) && reusable.Root != null)
        {
            // Unbound at once as any other; hidden and kept only at the frame's end, where a destroy takes
            // effect, so the rest of the frame plays as it would with the object destroyed.
            UnbindViews(reusable);
            _leaving.Add(reusable);
            return;
        }

        // Unbound at once, so nothing more reaches the object in the frame it still lives.
        UnbindObject(root);
        EngineObject.Destroy(root);
    }

    /// <summary>At the frame's end (the network system calls it): the copies whose objects left the room this frame are hidden and kept.</summary>
    internal void KeepLeaving()
    {
        // By index: a component told it is stored might make another object leave.
        for (var i = 0; i < _leaving.Count; i++)
        {
            Keep(_leaving[i]);
        }

        _leaving.Clear();
    }

    private void UnbindViews(KeptCopy copy)
    {
        foreach (var view in copy.Views)
        {
            if (view != null && view.Client == this)
            {
                Unbind(view);
            }
        }
    }

    /// <summary>Hides a copy that comes back for the next object of its template; one destroyed meanwhile (with its scene) is let go.</summary>
    private void Keep(KeptCopy copy)
    {
        if (copy.Root == null)
        {
            return;
        }

        copy.Root.SetActive(false);

        // Shown again, its components start as a new copy's do (a start that draws a random number draws it then).
        copy.Root.StartAgainWhenShown();
        try
        {
            copy.Hook.OnStored();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Net: storing '{copy.Path}'");
            EngineObject.Destroy(copy.Root);
            return;
        }

        KeptOf(copy.Path).Push(copy);
    }

    private int ViewCountOf(SceneObject template)
    {
        if (!_templateViewCounts.TryGetValue(template, out var viewCount))
        {
            viewCount = template.GetComponentsInChildren<NetworkView>(true).Length;
            _templateViewCounts[template] = viewCount;
        }

        return viewCount;
    }

    /// <summary>
    /// The round is about to play: room for what the kept copies take when they are shown in play, the room client's
    /// records for their views and a place each among this client's listeners. Made now, after the round's dogs,
    /// which would take any made as the scene loaded.
    /// </summary>
    public void MakeRoomForPlay()
    {
        Connection.KeepViewRecordsReady(_keptViews);
        _targets.EnsureCapacity(_targets.Count + _keptListeners);
    }

    private void MakeKeptReady()
    {
        _keptViews = 0;
        _keptListeners = 0;
        foreach (var (path, copies) in KeptReady)
        {
            var template = Resources.Load<SceneObject>(path);
            if (template == null || template.GetComponent<IReusableNetworkObject>() is null)
            {
                continue;
            }

            _keptViews += copies * ViewCountOf(template);
            _keptListeners += copies * template.GetComponentsInChildren<NetworkComponent>(true).Length;
            var stack = KeptOf(path);
            Prune(stack);
            var wasActive = template.activeSelf;
            template.SetActive(false);
            try
            {
                // Never woken: a copy taken from here wakes as a new one does.
                for (var i = stack.Count; i < copies; i++)
                {
                    var copy = EngineObject.Instantiate(template);
                    var hook = copy.GetComponent<IReusableNetworkObject>()!;
                    try
                    {
                        hook.OnMadeReady();
                    }
                    catch (Exception e)
                    {
                        EngineLog.Exception(e, $"Net: making a copy of '{path}' ready");
                        EngineObject.Destroy(copy);
                        continue;
                    }

                    stack.Push(new KeptCopy(path, copy, copy.GetComponentsInChildren<NetworkView>(true), hook));
                }
            }
            finally
            {
                template.SetActive(wasActive);
            }
        }
    }

    /// <summary>Lets go of the copies that went with their scene or live in another than the one new objects go to.</summary>
    private static void Prune(Stack<KeptCopy> stack)
    {
        var live = stack.Where(InPlay).Reverse().ToList();
        stack.Clear();
        foreach (var copy in live)
        {
            stack.Push(copy);
        }
    }

    private static bool InPlay(KeptCopy copy) => copy.Root != null && copy.Root.scene == SceneManager.GetActiveScene();

    private Stack<KeptCopy> KeptOf(string path)
    {
        if (!_kept.TryGetValue(path, out var stack))
        {
            _kept[path] = stack = new Stack<KeptCopy>();
        }

        return stack;
    }

    /// <summary>A kept copy made ready for the object, still hidden (its components see the new ids, owner and data before they wake again), or none.</summary>
    private KeptCopy? TakeReused(InstantiateInfo info, SceneObject template)
    {
        if (TakeKept(info.Path) is not { } kept)
        {
            return null;
        }

        try
        {
            kept.Root.transform.SetPositionAndRotation(info.Position, info.Rotation);
            kept.Hook.OnReused(template);
            return kept;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Net: reusing a copy of '{info.Path}'; a new one is built");
            EngineObject.Destroy(kept.Root);
            return null;
        }
    }

    /// <summary>A kept copy of the template that lives in the scene new objects go to, or none.</summary>
    private KeptCopy? TakeKept(string path)
    {
        if (!_kept.TryGetValue(path, out var stack))
        {
            return null;
        }

        while (stack.TryPop(out var copy))
        {
            // Copies go with their scene; one from another scene would go before its object does.
            if (InPlay(copy))
            {
                return copy;
            }
        }

        return null;
    }

    /// <summary>Every kept copy is let go; with <paramref name="destroy"/> destroyed too.</summary>
    private void DropKept(bool destroy)
    {
        foreach (var copy in _leaving)
        {
            if (destroy && copy.Root != null)
            {
                EngineObject.Destroy(copy.Root);
            }
        }

        _leaving.Clear();
        foreach (var stack in _kept.Values)
        {
            foreach (var copy in stack)
            {
                if (destroy && copy.Root != null)
                {
                    EngineObject.Destroy(copy.Root);
                }
            }

            stack.Clear();
        }

        _reusable.Clear();
    }

    /// <summary>A copy of a template that comes back for reuse, with its views in the order ids are handed to them.</summary>
    private sealed record KeptCopy(string Path, SceneObject Root, NetworkView[] Views, IReusableNetworkObject Hook);

    void IViewHost.OnRemoteCall(int viewId, string method, object?[] args, CallInfo info)
    {
        var view = GetView(viewId);
        if (view is null)
        {
            Log.Out($"Net: remote call '{method}' for view {viewId}, which is not here; dropped");
            return;
        }

        RemoteCallDispatcher.Dispatch(view, method, args, new MessageInfo(info.Sender, info.SenderActor, info.ServerTime));
    }

    bool IViewHost.OnWriteStream(int viewId, WireWriter stream)
    {
        var view = GetView(viewId);
        if (view is null)
        {
            return false;
        }

        _stream.BeginWrite(stream);
        SerializeObserved(view);

        return stream.Length > 0;
    }

    void IViewHost.OnReadStream(int viewId, WireReader stream, CallInfo info)
    {
        var view = GetView(viewId);
        if (view is null)
        {
            return;
        }

        _stream.BeginRead(stream, new MessageInfo(info.Sender, info.SenderActor, info.ServerTime));
        SerializeObserved(view);
    }

    /// <summary>
    /// Every observed component of the view that is still there writes or reads its part, whichever way the
    /// stream was begun; the stream is ended even when a component throws.
    /// </summary>
    private void SerializeObserved(NetworkView view)
    {
        try
        {
            var observed = view.observedComponents;
            for (var i = 0; i < observed.Count; i++)
            {
                if (observed[i] is INetworkObservable observable && observed[i] != null)
                {
                    observable.OnNetworkSerialize(_stream);
                }
            }
        }
        finally
        {
            _stream.End();
        }
    }

    void IViewHost.OnOwnershipRequest(int viewId, Player requester)
    {
        if (GetView(viewId) is { } view)
        {
            Raise(view, requester, static (t, v, p) => t.OnOwnershipRequest(v, p));
        }
    }

    void IViewHost.OnOwnershipChanged(int viewId, int newOwner, int previousOwner)
    {
        if (GetView(viewId) is { } view)
        {
            Raise(view, CurrentRoom?.GetPlayer(previousOwner), static (t, v, p) => t.OnOwnershipTransfered(v, p));
        }
    }

    private SceneObject? InstantiateCore(string path, Vector3 position, Quaternion rotation, object?[]? data, bool roomObject)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Log.Error($"Net: no template at '{path}'; nothing was created");
            return null;
        }

        var viewCount = ViewCountOf(template);
        if (viewCount == 0)
        {
            Log.Error($"Net: the template at '{path}' has no network view; it cannot be created over the network");
            return null;
        }

        _lastBuilt = null;
        var rootId = roomObject
            ? Connection.InstantiateRoomObject(path, position, rotation, data, viewCount)
            : Connection.Instantiate(path, position, rotation, data, viewCount);
        if (rootId == 0)
        {
            return null;
        }

        // The service builds the local copy inside the call, through OnInstantiate.
        var built = _lastBuilt;
        _lastBuilt = null;
        return built;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (ClaimsSceneViews)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var view in root.GetComponentsInChildren<NetworkView>(true))
                {
                    if (view.sceneViewId > 0 && !view.IsOnNetwork)
                    {
                        RegisterSceneView(view);
                    }
                }
            }
        }

        if (_levelLoading == scene.name)
        {
            _levelLoading = null;
            MakeKeptReady();
            Connection.IsMessageQueueRunning = true;
        }
    }

    /// <summary>
    /// The room is gone: its objects go with it, and their ids mean nothing any more (the next room hands
    /// out the same numbers). Scene views stay bound while their scene lives and rejoin with the next room.
    /// </summary>
    private void ForgetRoomObjects(bool destroy)
    {
        foreach (var root in _objects.Values)
        {
            if (root == null)
            {
                continue;
            }

            UnbindObject(root);
            if (destroy)
            {
                EngineObject.Destroy(root);
            }
        }

        _objects.Clear();
        DropKept(destroy);
    }

    /// <summary>A new room knows only what was created in it: the bound scene views are declared to it again.</summary>
    private void RedeclareSceneViews()
    {
        foreach (var view in _views.Values)
        {
            if (view != null && view.IsSceneView)
            {
                Connection.RegisterSceneView(view.ViewID, view.Settings);
            }
        }
    }

    private void UnbindObject(SceneObject root)
    {
        foreach (var view in root.GetComponentsInChildren<NetworkView>(true))
        {
            if (view.Client == this)
            {
                Unbind(view);
            }
        }
    }

    private void UnbindAll()
    {
        _scratchViews.Clear();
        _scratchViews.AddRange(_views.Values);
        foreach (var view in _scratchViews)
        {
            view.Unbind();
        }

        _views.Clear();
        _scratchViews.Clear();
    }
}
