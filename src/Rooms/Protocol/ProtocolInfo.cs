namespace Rooms.Protocol;

/// <summary>Constants both ends must agree on.</summary>
public static class ProtocolInfo
{
    /// <summary>Bumped on any change to the wire; a client of another protocol is refused at connect.</summary>
    public const int Version = 2;

    /// <summary>Calls, properties, objects and change-only streams: reliable and ordered, so a joiner's replay keeps its order.</summary>
    public const byte ReliableChannel = 0;

    /// <summary>Streams written every send: sequenced, so a late packet never overwrites a newer state.</summary>
    public const byte StreamChannel = 1;

    public const byte ChannelCount = 2;

    /// <summary>
    /// View ids are handed out in blocks: ids below this are scene views, fixed by the scene;
    /// player N instantiates with ids N * this + 1 onwards. Player numbers are never reused in a room,
    /// so neither are view ids.
    /// </summary>
    public const int ViewsPerPlayer = 100_000;

    /// <summary>Longest nick name, game version or room name the server accepts.</summary>
    public const int MaxNameLength = 64;

    /// <summary>Most view ids one instantiation may carry.</summary>
    public const int MaxViewsPerObject = 32;

    public static bool IsSceneViewId(int viewId) => viewId > 0 && viewId < ViewsPerPlayer;

    /// <summary>The player whose block holds this id (0 for scene views).</summary>
    public static int BlockOwnerOf(int viewId) => viewId / ViewsPerPlayer;
}
