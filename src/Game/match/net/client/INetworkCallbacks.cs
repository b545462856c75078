using Rooms.Client;
using Rooms.Wire;

namespace Net;

/// <summary>
/// The room service's notices, as game components receive them: on the frame loop, in the order the
/// service reports them. Implement the ones needed (the rest do nothing) and register with
/// <see cref="NetClient.AddCallbackTarget"/>, or derive from <see cref="NetworkComponent"/>.
/// </summary>
public interface INetworkCallbacks
{
    /// <summary>The connection is up; the server has not accepted the client yet.</summary>
    void OnConnected()
    {
    }

    /// <summary>The server accepted the client (or offline mode began): rooms may be created or joined.</summary>
    void OnConnectedToMaster()
    {
    }

    void OnDisconnected(DisconnectCause cause)
    {
    }

    void OnCreatedRoom()
    {
    }

    void OnCreateRoomFailed(short returnCode, string message)
    {
    }

    void OnJoinedRoom()
    {
    }

    void OnJoinRoomFailed(short returnCode, string message)
    {
    }

    void OnJoinRandomFailed(short returnCode, string message)
    {
    }

    void OnLeftRoom()
    {
    }

    void OnPlayerEnteredRoom(Player newPlayer)
    {
    }

    void OnPlayerLeftRoom(Player otherPlayer)
    {
    }

    void OnMasterClientSwitched(Player newMasterClient)
    {
    }

    /// <summary>
    /// Room properties changed; only the changed keys are given (a removed key has a null value). The table
    /// is lent for the call: copy it to keep it.
    /// </summary>
    void OnRoomPropertiesUpdate(PropertyTable changedProperties)
    {
    }

    /// <summary>Another player asks for a view this client controls; grant it with <see cref="NetworkView.TransferOwnership(Player)"/>, or do nothing to refuse.</summary>
    void OnOwnershipRequest(NetworkView targetView, Player requestingPlayer)
    {
    }

    /// <summary>A view changed owner; <paramref name="previousOwner"/> is none when the room held it.</summary>
    void OnOwnershipTransfered(NetworkView targetView, Player? previousOwner)
    {
    }
}
