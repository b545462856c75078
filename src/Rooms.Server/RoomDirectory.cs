/*
 * Creates, finds and deletes rooms, and seats clients in them, with one list of rooms per game
 * version. Every lookup starts from the session's own version, so a room of another version is
 * simply not found. Create and the two joins either hand the session to a ServerRoom or answer
 * through the outbox with an error code. Leave undoes this, dropping a room with its last player
 * and a version with its last room. Nothing here takes a lock, so callers must make their calls
 * one at a time.
 */
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>
/// All rooms, kept apart by game version so that clients of different versions never meet.
/// Room names are unique within a version; matchmaking fills the oldest matching room first.
/// </summary>
internal sealed class RoomDirectory
{
    /// <summary>
    /// A version has an entry only while it has rooms: Create adds the list just before its first
    /// room, Leave removes it with the last. Each list stays in creation order, which JoinRandom
    /// relies on.
    /// </summary>
    private readonly Dictionary<string, List<ServerRoom>> _byVersion = new(StringComparer.Ordinal);
    private readonly Outbox _out;
    private readonly RoomServerSettings _settings;
    private readonly int _maxPlayers;
    /// <summary>
    /// Shared by all versions and never turned back, so generated numbers may skip within one
    /// version.
    /// </summary>
    private int _nameCounter;

    public RoomDirectory(Outbox outbox, RoomServerSettings settings)
    {
        _out = outbox;
        _settings = settings;
        _maxPlayers = settings.MaxPlayersPerRoom;
    }

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var rooms in _byVersion.Values)
            {
                count += rooms.Count;
            }

            return count;
        }
    }

    /// <summary>
    /// Scans the version's list and compares names exactly, case included; null when either the
    /// version or the name is unknown.
    /// </summary>
    public ServerRoom? Find(string gameVersion, string name)
    {
        if (!_byVersion.TryGetValue(gameVersion, out var rooms))
        {
            return null;
        }

        foreach (var room in rooms)
        {
            if (room.Name == name)
            {
                return room;
            }
        }

        return null;
    }

    public void Create(ClientSession session, CreateRoomMessage request)
    {
        var name = request.RoomName;
        if (name.Length == 0)
        {
            // The third generated name could be "room-3-0a7f": the counter, then four hex digits.
            // A client may already have picked that very name, hence the retry.
            do
            {
                name = $"room-{++_nameCounter}-{Random.Shared.Next(0x10000):x4}";
            }
            while (Find(session.GameVersion, name) is not null);
        }
        else if (name.Length > ProtocolInfo.MaxNameLength)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.InvalidArgument, "room name is too long");
            return;
        }
        else if (Find(session.GameVersion, name) is not null)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.RoomNameTaken, $"a room named '{name}' already exists");
            return;
        }

        // Zero passes this check and becomes the server's maximum below; only negative or larger
        // values are refused.
        if (request.MaxPlayers < 0 || request.MaxPlayers > _maxPlayers)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.InvalidArgument, $"a room holds 1..{_maxPlayers} players");
            return;
        }

        var options = new CreateRoomMessage
        {
            RoomName = name,
            IsOpen = request.IsOpen,
            IsVisible = request.IsVisible,
            EchoProperties = request.EchoProperties,
            LobbyKeys = request.LobbyKeys,
        };
        // Privacy follows from the requested name, not the final one: a room the client named is
        // private and skipped by JoinRandom, while one with a generated name is open to
        // matchmaking.
        var room = new ServerRoom(session.GameVersion, options, isPrivate: request.RoomName.Length > 0, request.MaxPlayers == 0 ? _maxPlayers : request.MaxPlayers, _out, _settings);
        // Done before the room is listed, so a refusal leaves nothing to clean up.
        if (room.SetInitialProperties(request.Properties) is { } refusal)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.LimitExceeded, refusal);
            return;
        }

        if (!_byVersion.TryGetValue(session.GameVersion, out var rooms))
        {
            rooms = [];
            _byVersion[session.GameVersion] = rooms;
        }

        // Appending keeps the list oldest first.
        rooms.Add(room);
        RoomsLog.Info($"{session} created room '{name}' (version '{session.GameVersion}', {room.MaxPlayers} seats)");
        room.Join(session, created: true);
    }

    public void Join(ClientSession session, string name)
    {
        var room = Find(session.GameVersion, name);
        if (room is null)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomNotFound, $"no room named '{name}'");
        }
        else if (!room.IsOpen)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomClosed, $"room '{name}' is closed");
        }
        else if (room.IsFull)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomFull, $"room '{name}' is full");
        }
        else
        {
            room.Join(session, created: false);
        }
    }

    public void JoinRandom(ClientSession session, JoinRandomRoomMessage request)
    {
        if (_byVersion.TryGetValue(session.GameVersion, out var rooms))
        {
            foreach (var room in rooms)
            {
                // A requested size of 0 accepts any room; 4 accepts only rooms made for exactly 4,
                // not larger ones.
                if (!room.IsPrivate && room.IsOpen && room.IsVisible && !room.IsFull
                    && (request.MaxPlayers == 0 || room.MaxPlayers == request.MaxPlayers)
                    && room.MatchesLobby(request.Expected))
                {
                    room.Join(session, created: false);
                    return;
                }
            }
        }

        _out.Fail(session, MessageType.JoinRandomRoom, ErrorCode.NoMatchFound, "no open room matches");
    }

    /// <summary>Bytes all rooms hold in properties and replay caches (what one client could try to grow).</summary>
    public long HeldBytes
    {
        get
        {
            long bytes = 0;
            foreach (var rooms in _byVersion.Values)
            {
                foreach (var room in rooms)
                {
                    bytes += room.HeldBytes;
                }
            }

            return bytes;
        }
    }

    /// <summary>Takes the player out of its room and deletes the room once nobody is left in it.</summary>
    public void Leave(ClientSession session)
    {
        // Held in a local because the room is still needed after the player has left it.
        var room = session.Room;
        if (room is null)
        {
            return;
        }

        room.Leave(session);
        if (room.PlayerCount == 0 && _byVersion.TryGetValue(room.GameVersion, out var rooms))
        {
            rooms.Remove(room);
            // Version strings come from clients, so keeping empty lists would let the dictionary
            // grow with every version ever seen.
            if (rooms.Count == 0)
            {
                _byVersion.Remove(room.GameVersion);
            }

            RoomsLog.Info($"room '{room.Name}' is empty and was deleted");
        }
    }
}
