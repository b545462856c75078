using System.Numerics;

namespace Rooms.Views;

/// <summary>An object to build from a resource path, with the view ids its views take.</summary>
public sealed record InstantiateInfo(
    string Path,
    Vector3 Position,
    Quaternion Rotation,
    int[] ViewIds,
    int Creator,
    bool IsRoomObject,
    object?[] Data,
    double ServerTime,
    bool IsLocal);
