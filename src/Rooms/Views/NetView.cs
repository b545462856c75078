namespace Rooms.Views;

/// <summary>
/// A view as the client knows it: its id, who made it and who owns it. Owner 0 means the room (the master controls it).
/// A record stands for its view while the view lives: once its object is destroyed the client uses the record again
/// for a later object's view (objects come and go in play). Look views up by id when needed; do not keep a record
/// past its object's destroy.
/// </summary>
public sealed class NetView
{
    internal NetView(int viewId, int rootId, int creator, int owner, bool isRoomObject, bool isSceneView)
    {
        Reset(viewId, rootId, creator, owner, isRoomObject, isSceneView);
    }

    public int ViewId { get; private set; }

    /// <summary>The first view id of the object this view belongs to; destroying the object uses it.</summary>
    public int RootId { get; private set; }

    /// <summary>The player who instantiated it (0 for scene views).</summary>
    public int Creator { get; private set; }

    public int Owner { get; internal set; }

    public bool IsRoomObject { get; private set; }

    public bool IsSceneView { get; private set; }

    public ViewSettings Settings { get; internal set; }

    public override string ToString() => $"view {ViewId} (owner {Owner})";

    /// <summary>Makes the record stand for another view, as a new one would, settings back to their default.</summary>
    internal void Reset(int viewId, int rootId, int creator, int owner, bool isRoomObject, bool isSceneView)
    {
        ViewId = viewId;
        RootId = rootId;
        Creator = creator;
        Owner = owner;
        IsRoomObject = isRoomObject;
        IsSceneView = isSceneView;
        Settings = default;
    }
}
