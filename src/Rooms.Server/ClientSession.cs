using LiteNetLib;

namespace Rooms.Server;

/// <summary>One connected client: who it said it is at connect, and where it is now.</summary>
internal sealed class ClientSession
{
    public ClientSession(NetPeer peer, string gameVersion, string nickName)
    {
        Peer = peer;
        GameVersion = gameVersion;
        NickName = nickName;
    }

    public NetPeer Peer { get; }

    public string GameVersion { get; }

    public string NickName { get; set; }

    public ServerRoom? Room { get; set; }

    /// <summary>The player number in <see cref="Room"/>; 0 outside a room.</summary>
    public int Actor { get; set; }

    /// <summary>Sent here by another worker: the next room request is served here (a new room is not placed again).</summary>
    public bool Redirected { get; set; }

    /// <summary>Set once the connection is being closed: nothing more from it is read.</summary>
    public bool Closed { get; set; }

    /// <summary>Stream entries dropped because the sender did not control the view (logged once).</summary>
    public int RejectedStreamEntries { get; set; }

    public override string ToString() => $"client {Peer.Id} '{NickName}'" + (Room is null ? "" : $" (player {Actor} in '{Room.Name}')");
}
