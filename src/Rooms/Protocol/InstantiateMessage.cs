using System.Numerics;
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>An object created over the network from a resource path; the first view id names the object.</summary>
public sealed class InstantiateMessage : IMessage
{
    /// <summary>The player who created it (filled in by the server).</summary>
    public int Creator { get; init; }

    /// <summary>Owned by the room (controlled by the master) rather than by its creator.</summary>
    public bool IsRoomObject { get; init; }

    public string Path { get; init; } = "";

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public int[] ViewIds { get; init; } = [];

    public object?[] Data { get; init; } = [];

    /// <summary>Room time when the server accepted it (filled in by the server).</summary>
    public double ServerTime { get; init; }

    public MessageType Type => MessageType.Instantiate;

    public void WritePayload(WireWriter writer) => WritePayload(writer, Creator, IsRoomObject, Path, Position, Rotation, ViewIds, Data, ServerTime);

    /// <summary>The payload written from its parts, for <see cref="MessageCodec.WriteInstantiate"/>.</summary>
    internal static void WritePayload(WireWriter writer, int creator, bool isRoomObject, string path, Vector3 position, Quaternion rotation,
        ReadOnlySpan<int> viewIds, object?[] data, double serverTime)
    {
        writer.WriteInt(creator);
        writer.WriteBool(isRoomObject);
        writer.WriteString(path);
        writer.WriteVector3(position);
        writer.WriteQuaternion(rotation);
        writer.WriteIntArray(viewIds);
        writer.WriteValues(data);
        writer.WriteDouble(serverTime);
    }

    public static InstantiateMessage Read(WireReader reader) => new()
    {
        Creator = reader.ReadInt(),
        IsRoomObject = reader.ReadBool(),
        Path = reader.ReadString(),
        Position = reader.ReadVector3(),
        Rotation = reader.ReadQuaternion(),
        ViewIds = reader.ReadIntArray(),
        Data = reader.ReadValues(),
        ServerTime = reader.ReadDouble(),
    };
}
