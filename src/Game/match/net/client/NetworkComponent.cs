using Engine;
using Rooms.Client;
using Rooms.Wire;

namespace Net;

/// <summary>
/// A component that hears the room service's notices while it is enabled: override the ones it needs.
/// It listens to the client of its object's network view, or to the game's client when the object has
/// none on the network.
/// </summary>
public abstract class NetworkComponent : Component, INetworkCallbacks
{
    [NonSerialized]
    private NetClient? _listeningTo;

    /// <summary>The network view of this object, or none.</summary>
    public NetworkView? View => GetComponent<NetworkView>();

    /// <summary>The client whose notices this component hears.</summary>
    protected NetClient Client => View?.Client ?? NetClient.Default;

    public virtual void OnConnected()
    {
    }

    public virtual void OnConnectedToMaster()
    {
    }

    public virtual void OnDisconnected(DisconnectCause cause)
    {
    }

    public virtual void OnCreatedRoom()
    {
    }

    public virtual void OnCreateRoomFailed(short returnCode, string message)
    {
    }

    public virtual void OnJoinedRoom()
    {
    }

    public virtual void OnJoinRoomFailed(short returnCode, string message)
    {
    }

    public virtual void OnJoinRandomFailed(short returnCode, string message)
    {
    }

    public virtual void OnLeftRoom()
    {
    }

    public virtual void OnPlayerEnteredRoom(Player newPlayer)
    {
    }

    public virtual void OnPlayerLeftRoom(Player otherPlayer)
    {
    }

    public virtual void OnMasterClientSwitched(Player newMasterClient)
    {
    }

    public virtual void OnRoomPropertiesUpdate(PropertyTable changedProperties)
    {
    }

    public virtual void OnOwnershipRequest(NetworkView targetView, Player requestingPlayer)
    {
    }

    public virtual void OnOwnershipTransfered(NetworkView targetView, Player? previousOwner)
    {
    }

    protected override void OnEnable()
    {
        _listeningTo = Client;
        _listeningTo.AddCallbackTarget(this);
    }

    protected override void OnDisable()
    {
        _listeningTo?.RemoveCallbackTarget(this);
        _listeningTo = null;
    }

    /// <summary>
    /// The object's view went on a client's network after this component was enabled (a scene's views
    /// register once the scene has loaded): from now on it hears that client.
    /// </summary>
    internal void FollowViewClient()
    {
        if (_listeningTo is null || _listeningTo == Client) return;
        _listeningTo.RemoveCallbackTarget(this);
        _listeningTo = Client;
        _listeningTo.AddCallbackTarget(this);
    }
}
