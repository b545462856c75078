using System.Numerics;
using Rooms.Protocol;

namespace Rooms.Views;

/// <summary>
/// An object to build from a resource path, with the view ids its views take. The client lends one for the call to
/// <see cref="IViewHost.OnInstantiate"/> and fills it again for a later object (a round drops objects in play, and
/// making one per object would allocate there): it is valid only during that call, so copy what you keep.
/// <see cref="Data"/> is the exception, the creator's own array, which the object may keep as its instantiation data.
/// </summary>
public sealed class InstantiateInfo
{
    private readonly int[] _viewIds = new int[ProtocolInfo.MaxViewsPerObject];
    private int _viewCount;

    internal InstantiateInfo()
    {
    }

    public string Path { get; private set; } = "";

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>The ids of the object's views in order; the first names the object. Lent with the info.</summary>
    public ReadOnlySpan<int> ViewIds => _viewIds.AsSpan(0, _viewCount);

    public int Creator { get; private set; }

    public bool IsRoomObject { get; private set; }

    /// <summary>The creator's data, not lent: it may be kept.</summary>
    public object?[] Data { get; private set; } = [];

    public double ServerTime { get; private set; }

    /// <summary>True inside the creator's own Instantiate call.</summary>
    public bool IsLocal { get; private set; }

    /// <summary>Room for <paramref name="count"/> view ids (at most <see cref="ProtocolInfo.MaxViewsPerObject"/>), to be filled in order.</summary>
    internal Span<int> SetViewCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _viewIds.Length);
        _viewCount = count;
        return _viewIds.AsSpan(0, count);
    }

    internal void Fill(string path, Vector3 position, Quaternion rotation, int creator, bool isRoomObject, object?[] data, double serverTime, bool isLocal)
    {
        Path = path;
        Position = position;
        Rotation = rotation;
        Creator = creator;
        IsRoomObject = isRoomObject;
        Data = data;
        ServerTime = serverTime;
        IsLocal = isLocal;
    }

    /// <summary>Lets go of the path and the creator's data once the info is given back.</summary>
    internal void Clear()
    {
        Fill("", Vector3.Zero, Quaternion.Identity, 0, false, [], 0, false);
        _viewCount = 0;
    }
}
