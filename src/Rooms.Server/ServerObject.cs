namespace Rooms.Server;

/// <summary>A network-created object as the server tracks it: its views and who may act on them.</summary>
internal sealed class ServerObject
{
    public ServerObject(int creator, bool isRoomObject, int[] viewIds)
    {
        Creator = creator;
        IsRoomObject = isRoomObject;
        ViewIds = viewIds;
        Owners = new int[viewIds.Length];
        Array.Fill(Owners, InitialOwner);
    }

    public int Creator { get; }

    public bool IsRoomObject { get; }

    public int[] ViewIds { get; }

    /// <summary>Owner of each view, parallel to <see cref="ViewIds"/>; 0 is the room (controlled by the master).</summary>
    public int[] Owners { get; }

    public int RootId => ViewIds[0];

    public int InitialOwner => IsRoomObject ? 0 : Creator;

    public int IndexOf(int viewId) => Array.IndexOf(ViewIds, viewId);
}
