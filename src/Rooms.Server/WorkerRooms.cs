using Rooms.Protocol;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// The rooms this worker holds, kept apart by game version so that clients of different versions never meet,
/// and its side of the shared <see cref="IRoomDirectory"/>: room names are unique within a version across
/// every worker, a new room goes to the least loaded worker, and a join for a room held elsewhere is sent
/// there. Matchmaking fills the oldest matching room first, whichever worker holds it.
/// </summary>
internal sealed class WorkerRooms
{
    private readonly Dictionary<string, List<ServerRoom>> _byVersion = new(StringComparer.Ordinal);
    private readonly Outbox _out;
    private readonly RoomServerSettings _settings;
    private readonly IRoomDirectory _directory;
    private readonly string _workerId;
    private readonly int _maxPlayers;
    private int _nameCounter;
    private int _players;

    public WorkerRooms(Outbox outbox, RoomServerSettings settings, IRoomDirectory directory, string workerId)
    {
        _out = outbox;
        _settings = settings;
        _directory = directory;
        _workerId = workerId;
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

    /// <summary>Players in this worker's rooms.</summary>
    public int PlayerCount => _players;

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

    public void Create(ClientSession session, CreateRoomMessage request, bool placed)
    {
        var name = request.RoomName;
        if (name.Length > ProtocolInfo.MaxNameLength)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.InvalidArgument, "room name is too long");
            return;
        }

        if (name.Length > 0 && (Find(session.GameVersion, name) is not null || _directory.FindRoom(session.GameVersion, name) is not null))
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.RoomNameTaken, $"a room named '{name}' already exists");
            return;
        }

        if (request.MaxPlayers < 0 || request.MaxPlayers > _maxPlayers)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.InvalidArgument, $"a room holds 1..{_maxPlayers} players");
            return;
        }

        if (!placed && _directory.PlaceRoom(_workerId) is { } worker && worker.Id != _workerId)
        {
            Redirect(session, worker, "its new room");
            return;
        }

        if (name.Length == 0)
        {
            do
            {
                name = $"room-{++_nameCounter}-{Random.Shared.Next(0x10000):x4}";
            }
            while (Find(session.GameVersion, name) is not null || _directory.FindRoom(session.GameVersion, name) is not null);
        }

        var options = new CreateRoomMessage
        {
            RoomName = name,
            IsOpen = request.IsOpen,
            IsVisible = request.IsVisible,
            EchoProperties = request.EchoProperties,
            LobbyKeys = request.LobbyKeys,
        };
        var room = new ServerRoom(session.GameVersion, options, isPrivate: request.RoomName.Length > 0, request.MaxPlayers == 0 ? _maxPlayers : request.MaxPlayers, _out, _settings);
        if (room.SetInitialProperties(request.Properties) is { } refusal)
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.LimitExceeded, refusal);
            return;
        }

        // Another worker may have taken the name since it was looked up: the directory decides.
        if (!_directory.TryAddRoom(EntryOf(room, players: 1)))
        {
            _out.Fail(session, MessageType.CreateRoom, ErrorCode.RoomNameTaken, $"a room named '{name}' already exists");
            return;
        }

        if (!_byVersion.TryGetValue(session.GameVersion, out var rooms))
        {
            rooms = [];
            _byVersion[session.GameVersion] = rooms;
        }

        rooms.Add(room);
        RoomsLog.Info($"{session} created room '{name}' (version '{session.GameVersion}', {room.MaxPlayers} seats)");
        room.Join(session, created: true);
        Joined();
    }

    public void Join(ClientSession session, string name)
    {
        var room = Find(session.GameVersion, name);
        if (room is null)
        {
            JoinElsewhere(session, name);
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
            Publish(room);
            Joined();
        }
    }

    public void JoinRandom(ClientSession session, JoinRandomRoomMessage request)
    {
        var entry = _directory.FindRandom(session.GameVersion, request.Expected, request.MaxPlayers);
        if (entry is not null && entry.WorkerId != _workerId && _directory.FindWorker(entry.WorkerId) is { } worker)
        {
            Redirect(session, worker, $"room '{entry.Name}'");
            return;
        }

        // The room's own state has the last word: the directory may lag behind a join a moment ago.
        var room = entry is null ? null : Find(session.GameVersion, entry.Name);
        if (room is not null && !room.IsPrivate && room.IsOpen && room.IsVisible && !room.IsFull
            && (request.MaxPlayers == 0 || room.MaxPlayers == request.MaxPlayers)
            && room.MatchesLobby(request.Expected))
        {
            room.Join(session, created: false);
            Publish(room);
            Joined();
            return;
        }

        _out.Fail(session, MessageType.JoinRandomRoom, ErrorCode.NoMatchFound, "no open room matches");
    }

    /// <summary>Tells the directory what matchmaking must now know of the room (seats taken, open, visible, lobby properties).</summary>
    public void Publish(ServerRoom room) => _directory.UpdateRoom(EntryOf(room, room.PlayerCount));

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
        var room = session.Room;
        if (room is null)
        {
            return;
        }

        room.Leave(session);
        _players--;
        _directory.ReportLoad(_workerId, _players);
        if (room.PlayerCount == 0 && _byVersion.TryGetValue(room.GameVersion, out var rooms))
        {
            rooms.Remove(room);
            if (rooms.Count == 0)
            {
                _byVersion.Remove(room.GameVersion);
            }

            _directory.RemoveRoom(room.GameVersion, room.Name, _workerId);
            RoomsLog.Info($"room '{room.Name}' is empty and was deleted");
        }
        else
        {
            Publish(room);
        }
    }

    /// <summary>
    /// Lists every room of this worker in the directory again, after the worker's lease ran out and a live
    /// worker swept it out. A name another worker has taken since stays with that worker; the room here
    /// goes on for its players, out of matchmaking.
    /// </summary>
    public void Republish()
    {
        _directory.ReportLoad(_workerId, _players);
        foreach (var rooms in _byVersion.Values)
        {
            foreach (var room in rooms)
            {
                if (!_directory.TryAddRoom(EntryOf(room, room.PlayerCount)))
                {
                    RoomsLog.Warning($"room '{room.Name}' could not be listed again: another worker holds the name now");
                }
            }
        }
    }

    private void JoinElsewhere(ClientSession session, string name)
    {
        var entry = _directory.FindRoom(session.GameVersion, name);
        var worker = entry is null || entry.WorkerId == _workerId ? null : _directory.FindWorker(entry.WorkerId);
        if (entry is null || worker is null)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomNotFound, $"no room named '{name}'");
        }
        else if (!entry.IsOpen)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomClosed, $"room '{name}' is closed");
        }
        else if (entry.IsFull)
        {
            _out.Fail(session, MessageType.JoinRoom, ErrorCode.RoomFull, $"room '{name}' is full");
        }
        else
        {
            Redirect(session, worker, $"room '{name}'");
        }
    }

    private void Redirect(ClientSession session, WorkerEntry worker, string what)
    {
        RoomsLog.Info($"{session} sent to worker {worker.Id} ({worker.Address}:{worker.Port}) for {what}");
        _out.Send(session, new RedirectMessage { Address = worker.Address, Port = worker.Port });
    }

    private void Joined()
    {
        _players++;
        _directory.ReportLoad(_workerId, _players);
    }

    private RoomEntry EntryOf(ServerRoom room, int players)
    {
        var lobby = new PropertyTable();
        foreach (var key in room.LobbyKeys)
        {
            if (room.Properties.TryGetValue(key, out var value))
            {
                lobby[key] = value;
            }
        }

        return new RoomEntry(room.GameVersion, room.Name, _workerId, room.IsPrivate, room.IsOpen, room.IsVisible, players, room.MaxPlayers, lobby);
    }
}
