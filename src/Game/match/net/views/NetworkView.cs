using Engine;
using Rooms.Client;

namespace Net;

/// <summary>
/// The network identity of an object: a view id shared by every client, the player who controls it,
/// the remote calls sent on it and the streams of its observed components. An object created over the
/// network gets its ids from the room service when it is built (its views in depth-first order); a view
/// the scene carries has its fixed id in <see cref="sceneViewId"/> and is registered when its scene loads.
/// A view that is not on the network (a plain dog of a round opened without a connection) counts as the
/// local client's own, and remote calls on it are dropped with a warning.
/// </summary>
public sealed class NetworkView : Component
{
    /// <summary>Designer value: the fixed id (1..99999) of a view the scene carries; 0 on templates of network-created objects.</summary>
    public int sceneViewId;

    /// <summary>Designer value: whether other clients may ask for the view (trees) or never (everything else).</summary>
    public OwnershipOption ownershipTransfer = OwnershipOption.Fixed;

    /// <summary>Designer value: how the observed components travel.</summary>
    public StreamMode synchronization = StreamMode.Off;

    /// <summary>Designer value: the components streamed, in this order (each an <see cref="INetworkObservable"/>).</summary>
    public List<Component> observedComponents = new();

    [NonSerialized]
    private NetClient? _client;

    [NonSerialized]
    private int _viewId;

    [NonSerialized]
    private int _rootViewId;

    [NonSerialized]
    private int _creator;

    [NonSerialized]
    private object?[] _instantiationData = [];

    /// <summary>The id all clients know this view by (the scene id until it is registered).</summary>
    public int ViewID => _client is not null ? _viewId : sceneViewId;

    /// <summary>The client this view is registered with; none while it is not on the network.</summary>
    public NetClient? Client => _client;

    public bool IsOnNetwork => _client is not null;

    /// <summary>A view the scene carries, as opposed to one of a network-created object.</summary>
    public bool IsSceneView => sceneViewId > 0 && _rootViewId == 0;

    /// <summary>True when this client simulates the object: it controls the view (offline, every view is the client's own).</summary>
    public bool IsMine => _client is null || _client.Connection.IsMine(_viewId);

    /// <summary>The owning player's number; 0 when the room owns the view (the master controls it).</summary>
    public int OwnerActorNr => _client?.Connection.GetView(_viewId)?.Owner ?? 0;

    /// <summary>The owning player, or none for a view the room owns.</summary>
    public Player? Owner => _client?.CurrentRoom?.GetPlayer(OwnerActorNr);

    /// <summary>The number of the player whose client simulates the view: its owner, or the master for room views.</summary>
    public int ControllerActorNr => _client?.Connection.GetController(_viewId) ?? 0;

    public Player? Controller => _client?.CurrentRoom?.GetPlayer(ControllerActorNr);

    /// <summary>The view belongs to the room rather than a player (bots, poo, bones): it outlives its creator.</summary>
    public bool IsRoomView => _client?.Connection.GetView(_viewId) is { Owner: 0 };

    /// <summary>The player who created the object over the network (0 for scene views).</summary>
    public int CreatorActorNr => _creator;

    /// <summary>The first view id of the network-created object this view belongs to (0 for scene views).</summary>
    public int RootViewID => _rootViewId;

    /// <summary>The data given to the instantiate call that created the object, the same on every client.</summary>
    public object?[] InstantiationData => _instantiationData;

    /// <summary>Sends a remote call on this view; see <see cref="RpcTarget"/> for who runs it.</summary>
    public void RPC(string methodName, RpcTarget target, params object?[] args)
    {
        if (_client is null)
        {
            Log.Warning($"Net: remote call '{methodName}' on '{sceneObject.name}', which is not on the network; dropped");
            return;
        }

        _client.Connection.Rpc(_viewId, methodName, target, args);
    }

    // The calls of one to five arguments, sent many times a second in a round, without an array or a box of their own
    // (see CallArguments): both are lent for the send and given back after it; the call above takes any number.
    public void RPC<T1>(string methodName, RpcTarget target, T1 a)
    {
        var args = CallArguments.Rent(1);
        var boxA = args[0] = CallArguments.Lend(a);
        try
        {
            RPC(methodName, target, args);
        }
        finally
        {
            CallArguments.GiveBack(a, boxA);
            CallArguments.Return(args);
        }
    }

    public void RPC<T1, T2>(string methodName, RpcTarget target, T1 a, T2 b)
    {
        var args = CallArguments.Rent(2);
        var boxA = args[0] = CallArguments.Lend(a);
        var boxB = args[1] = CallArguments.Lend(b);
        try
        {
            RPC(methodName, target, args);
        }
        finally
        {
            CallArguments.GiveBack(a, boxA);
            CallArguments.GiveBack(b, boxB);
            CallArguments.Return(args);
        }
    }

    public void RPC<T1, T2, T3>(string methodName, RpcTarget target, T1 a, T2 b, T3 c)
    {
        var args = CallArguments.Rent(3);
        var boxA = args[0] = CallArguments.Lend(a);
        var boxB = args[1] = CallArguments.Lend(b);
        var boxC = args[2] = CallArguments.Lend(c);
        try
        {
            RPC(methodName, target, args);
        }
        finally
        {
            CallArguments.GiveBack(a, boxA);
            CallArguments.GiveBack(b, boxB);
            CallArguments.GiveBack(c, boxC);
            CallArguments.Return(args);
        }
    }

    public void RPC<T1, T2, T3, T4>(string methodName, RpcTarget target, T1 a, T2 b, T3 c, T4 d)
    {
        var args = CallArguments.Rent(4);
        var boxA = args[0] = CallArguments.Lend(a);
        var boxB = args[1] = CallArguments.Lend(b);
        var boxC = args[2] = CallArguments.Lend(c);
        var boxD = args[3] = CallArguments.Lend(d);
        try
        {
            RPC(methodName, target, args);
        }
        finally
        {
            CallArguments.GiveBack(a, boxA);
            CallArguments.GiveBack(b, boxB);
            CallArguments.GiveBack(c, boxC);
            CallArguments.GiveBack(d, boxD);
            CallArguments.Return(args);
        }
    }

    public void RPC<T1, T2, T3, T4, T5>(string methodName, RpcTarget target, T1 a, T2 b, T3 c, T4 d, T5 e)
    {
        var args = CallArguments.Rent(5);
        var boxA = args[0] = CallArguments.Lend(a);
        var boxB = args[1] = CallArguments.Lend(b);
        var boxC = args[2] = CallArguments.Lend(c);
        var boxD = args[3] = CallArguments.Lend(d);
        var boxE = args[4] = CallArguments.Lend(e);
        try
        {
            RPC(methodName, target, args);
        }
        finally
        {
            CallArguments.GiveBack(a, boxA);
            CallArguments.GiveBack(b, boxB);
            CallArguments.GiveBack(c, boxC);
            CallArguments.GiveBack(d, boxD);
            CallArguments.GiveBack(e, boxE);
            CallArguments.Return(args);
        }
    }

    /// <summary>Asks the view's controller to hand the view over; the answer arrives as an ownership change, or never.</summary>
    public void RequestOwnership()
    {
        if (_client is not null)
        {
            _client.Connection.RequestOwnership(_viewId);
        }
    }

    /// <summary>Hands a view this client controls to another player (0: back to the room).</summary>
    public void TransferOwnership(int actorNumber)
    {
        if (_client is not null)
        {
            _client.Connection.TransferOwnership(_viewId, actorNumber);
        }
    }

    public void TransferOwnership(Player player) => TransferOwnership(player.ActorNumber);

    public override string ToString() => $"view {ViewID} ('{name}')";

    protected override void OnDestroy() => _client?.Unbind(this);

    internal void Bind(NetClient client, int viewId, int rootViewId, int creator, object?[] data)
    {
        _client = client;
        _viewId = viewId;
        _rootViewId = rootViewId;
        _creator = creator;
        _instantiationData = data;
        // A kept list: objects are bound in play (a poo each time one is dropped), and following the client binds nothing.
        GetComponents(BindListeners);
        try
        {
            for (int i = 0; i < BindListeners.Count; i++) BindListeners[i].FollowViewClient();
        }
        finally
        {
            BindListeners.Clear();
        }
    }

    private static readonly List<NetworkComponent> BindListeners = [];

    internal void Unbind()
    {
        _client = null;
        _viewId = 0;
        _rootViewId = 0;
    }

    internal Rooms.Views.ViewSettings Settings =>
        new((Rooms.Views.OwnershipOption)ownershipTransfer, (Rooms.Views.StreamMode)synchronization);
}
