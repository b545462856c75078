using System.Numerics;

namespace Rooms.Tests.Support;

/// <summary>An object as a host was told to build it, copied out of the lent info as the game keeps what it needs.</summary>
internal sealed record BuiltObject(string Path, int[] ViewIds, int Creator, bool IsRoomObject, bool IsLocal, Vector3 Position, object?[] Data);
