namespace Rooms.Protocol;

/// <summary>The first byte of every packet. Values are part of the wire contract: never renumber one.</summary>
public enum MessageType : byte
{
    // Client to server.
    Hello = 1,
    CreateRoom = 2,
    JoinRoom = 3,
    JoinRandomRoom = 4,
    LeaveRoom = 5,
    SetNickName = 6,
    Ping = 7,
    RequestOwnership = 8,
    TransferOwnership = 9,

    // Both ways: the client sends them, the server relays them with the sender filled in from the connection.
    Properties = 10,
    RoomFlags = 11,
    Instantiate = 12,
    Destroy = 13,
    Rpc = 14,
    Streams = 15,

    // Server to client.
    Welcome = 20,
    OperationFailed = 21,
    RoomJoined = 22,
    PlayerEntered = 23,
    PlayerLeft = 24,
    MasterChanged = 25,
    LeftRoom = 26,
    Pong = 27,
    OwnershipChanged = 28,
    NickNameChanged = 29,
    Closed = 30,
    Redirect = 31,
}
