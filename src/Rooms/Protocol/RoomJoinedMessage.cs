/*
 * Gives a joiner the room's settings, properties, player list and two clock values in one payload.
 * WritePayload and Read go through the same fields in the same order, with nothing between them to
 * mark a field, so a change to one needs the same change in the other. The player list is laid out
 * here as a count followed by its entries, while the lobby keys and the property table are left to
 * StringList and the wire classes.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>
/// The room as a joiner first sees it. The property table comes here, before the replay of cached
/// objects and buffered calls, which comes before any live traffic.
/// </summary>
public sealed class RoomJoinedMessage : IMessage
{
    public string RoomName { get; init; } = "";

    /// <summary>True for the player whose create made the room.</summary>
    public bool Created { get; init; }

    public int LocalActor { get; init; }

    public int MasterActor { get; init; }

    public int MaxPlayers { get; init; }

    public bool IsOpen { get; init; }

    public bool IsVisible { get; init; }

    public bool EchoProperties { get; init; }

    public string[] LobbyKeys { get; init; } = [];

    public PropertyTable Properties { get; init; } = new();

    public List<PlayerEntry> Players { get; init; } = [];

    /// <summary>The server clock when the room began; room time counts from here.</summary>
    public double RoomStartTime { get; init; }

    public double ServerTime { get; init; }

    public MessageType Type => MessageType.RoomJoined;

    public void WritePayload(WireWriter writer)
    {
        writer.WriteString(RoomName);
        writer.WriteBool(Created);
        writer.WriteInt(LocalActor);
        writer.WriteInt(MasterActor);
        writer.WriteInt(MaxPlayers);
        writer.WriteBool(IsOpen);
        writer.WriteBool(IsVisible);
        writer.WriteBool(EchoProperties);
        StringList.Write(writer, LobbyKeys);
        writer.WriteTable(Properties);
        // The count goes first because Read needs it to tell where the players end and the clock
        // values begin: two players are sent as 2, actor, name, actor, name.
        writer.WriteVarUInt((uint)Players.Count);
        foreach (var player in Players)
        {
            writer.WriteInt(player.Actor);
            writer.WriteString(player.NickName);
        }

        writer.WriteDouble(RoomStartTime);
        writer.WriteDouble(ServerTime);
    }

    public static RoomJoinedMessage Read(WireReader reader)
    {
        var roomName = reader.ReadString();
        var created = reader.ReadBool();
        var localActor = reader.ReadInt();
        var masterActor = reader.ReadInt();
        var maxPlayers = reader.ReadInt();
        var isOpen = reader.ReadBool();
        var isVisible = reader.ReadBool();
        var echo = reader.ReadBool();
        var lobbyKeys = StringList.Read(reader);
        var properties = reader.ReadTable();
        var count = reader.ReadCount();
        var players = new List<PlayerEntry>(count);
        for (var i = 0; i < count; i++)
        {
            // C# evaluates arguments from left to right, so the actor is read before the name, as
            // written.
            players.Add(new PlayerEntry(reader.ReadInt(), reader.ReadString()));
        }

        // The two clock values are still unread here and are taken inside the initializer, so they
        // must stay after the player loop and in this order. Both are doubles, so swapping them
        // would raise no error.
        return new RoomJoinedMessage
        {
            RoomName = roomName,
            Created = created,
            LocalActor = localActor,
            MasterActor = masterActor,
            MaxPlayers = maxPlayers,
            IsOpen = isOpen,
            IsVisible = isVisible,
            EchoProperties = echo,
            LobbyKeys = lobbyKeys,
            Properties = properties,
            Players = players,
            RoomStartTime = reader.ReadDouble(),
            ServerTime = reader.ReadDouble(),
        };
    }
}
