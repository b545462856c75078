namespace Rooms.Views;

/// <summary>A view as the client knows it: its id, who made it and who owns it. Owner 0 means the room (the master controls it).</summary>
public sealed class NetView
{
    internal NetView(int viewId, int rootId, int creator, int owner, bool isRoomObject, bool isSceneView)
    {
        ViewId = viewId;
        RootId = rootId;
        Creator = creator;
        Owner = owner;
        IsRoomObject = isRoomObject;
        IsSceneView = isSceneView;
    }

    public int ViewId { get; }

    /// <summary>The first view id of the object this view belongs to; destroying the object uses it.</summary>
    public int RootId { get; }

    /// <summary>The player who instantiated it (0 for scene views).</summary>
    public int Creator { get; }

    public int Owner { get; internal set; }

    public bool IsRoomObject { get; }

    public bool IsSceneView { get; }

    public ViewSettings Settings { get; internal set; }

    public override string ToString() => $"view {ViewId} (owner {Owner})";
}
