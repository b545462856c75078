using Rooms.Protocol;
using Rooms.Wire;

namespace Rooms.Client;

// Rooms: create, join, leave, players, the master client, properties and flags.
public sealed partial class RoomsClient
{
    private const int MaxLoggedRefusals = 64;
    private readonly HashSet<(int Writer, string Key)> _loggedRefusals = [];
    private readonly Stack<PropertyTable> _lentTables = new();
    private int _offlineRoomCounter;

    /// <summary>
    /// Decides which players' room-property writes this client takes; none takes every write. A refused
    /// change is logged and never applied or reported, and the master client writes the refused keys back
    /// with the values it holds, so the server's table (the one a joiner gets) agrees with every client's.
    /// </summary>
    public PropertyWriteRule? PropertyWriteRule { get; set; }

    /// <summary>Creates a room (a null or empty name lets the server choose one); CreatedRoom and JoinedRoom follow.</summary>
    public bool CreateRoom(string? name, RoomOptions? options = null)
    {
        options ??= new RoomOptions();
        if (!ReadyForRoomRequest("create room"))
        {
            return false;
        }

        if (_offline)
        {
            var roomName = string.IsNullOrEmpty(name) ? $"offline-{++_offlineRoomCounter}" : name;
            EnterRoom(roomName, created: true, localActor: 1, masterActor: 1, options.MaxPlayers, options.IsOpen, options.IsVisible,
                options.EchoProperties, options.LobbyKeys, new PropertyTable(options.CustomProperties), [new PlayerEntry(1, _nickName)], 0);
            _offlineStart = _clock.Now;
            _lastTime = 0;
            return true;
        }

        SetState(ClientState.Joining);
        SendRoomRequest(new CreateRoomMessage
        {
            RoomName = name ?? "",
            MaxPlayers = options.MaxPlayers,
            IsOpen = options.IsOpen,
            IsVisible = options.IsVisible,
            EchoProperties = options.EchoProperties,
            Properties = options.CustomProperties,
            LobbyKeys = options.LobbyKeys,
        });
        return true;
    }

    public bool JoinRoom(string name)
    {
        if (!ReadyForRoomRequest("join room"))
        {
            return false;
        }

        if (_offline)
        {
            Queue(() => Raise(JoinRoomFailed, ErrorCode.RoomNotFound, "offline: there are no rooms to join"));
            return true;
        }

        SetState(ClientState.Joining);
        SendRoomRequest(new JoinRoomMessage { RoomName = name });
        return true;
    }

    /// <summary>
    /// Joins the oldest open, visible, not full room whose lobby-visible properties equal <paramref name="expected"/>
    /// and whose seat count is <paramref name="maxPlayers"/> (0: any). JoinRandomFailed when there is none.
    /// </summary>
    public bool JoinRandomRoom(PropertyTable? expected = null, int maxPlayers = 0)
    {
        if (!ReadyForRoomRequest("join random room"))
        {
            return false;
        }

        if (_offline)
        {
            Queue(() => Raise(JoinRandomFailed, ErrorCode.NoMatchFound, "offline: there are no rooms to join"));
            return true;
        }

        SetState(ClientState.Joining);
        SendRoomRequest(new JoinRandomRoomMessage { Expected = expected ?? new PropertyTable(), MaxPlayers = maxPlayers });
        return true;
    }

    /// <summary>Leaves the current room; LeftRoom follows. False when not in a room.</summary>
    public bool LeaveRoom()
    {
        if (!InRoom)
        {
            return false;
        }

        if (_offline)
        {
            ClearRoom();
            SetState(ClientState.ConnectedToMaster);
            Queue(() => Raise(LeftRoom));
            return true;
        }

        SetState(ClientState.Leaving);
        Send(EmptyMessage.LeaveRoom);
        return true;
    }

    internal void SetRoomProperties(PropertyTable changes)
    {
        var room = CurrentRoom;
        if (!InRoom || room is null)
        {
            RoomsLog.Warning($"client '{_nickName}': room properties set outside a room were dropped");
            return;
        }

        // The same rule as on every receiver: a write the others would refuse is not shown here either.
        if (PropertyWriteRule is not null && LocalPlayer is not null)
        {
            var refused = Refused(changes, LocalPlayer.ActorNumber, room.MasterClientId);
            if (refused is not null)
            {
                RoomsLog.Warning($"client '{_nickName}': room properties {string.Join(", ", refused)} are not this player's to write; the update was dropped");
                return;
            }
        }

        // Serialised first, so a value that cannot travel fails before anything changes.
        MessageCodec.WriteProperties(_writer, changes);
        if (!_offline)
        {
            SendWritten();
        }

        if (_offline || !room.EchoProperties)
        {
            // The listeners get a copy, lent for the notice: the caller may reuse its table, and a listener
            // that writes properties in turn gets a copy of its own.
            var copy = RentTable();
            copy.CopyFrom(changes);
            try
            {
                room.ApplyProperties(copy);
                Raise(RoomPropertiesChanged, copy);
            }
            finally
            {
                ReturnTable(copy);
            }
        }
    }

    internal void SetRoomFlags(bool isOpen, bool isVisible)
    {
        var room = CurrentRoom;
        if (!InRoom || room is null || !IsMasterClient)
        {
            RoomsLog.Warning($"client '{_nickName}': only the master client may open, close, show or hide the room");
            return;
        }

        room.ApplyFlags(isOpen, isVisible);
        if (!_offline)
        {
            Send(new RoomFlagsMessage { IsOpen = isOpen, IsVisible = isVisible });
        }
    }

    private bool ReadyForRoomRequest(string what)
    {
        if (_state == ClientState.ConnectedToMaster)
        {
            return true;
        }

        RoomsLog.Warning($"client '{_nickName}': {what} refused while {_state}");
        return false;
    }

    private void HandleRoomMessage(IMessage message)
    {
        if (message is RedirectMessage redirect)
        {
            FollowRedirect(redirect);
            return;
        }

        if (message is RoomJoinedMessage joined)
        {
            _roomRequest = null;
            EnterRoom(joined.RoomName, joined.Created, joined.LocalActor, joined.MasterActor, joined.MaxPlayers, joined.IsOpen,
                joined.IsVisible, joined.EchoProperties, joined.LobbyKeys, joined.Properties, joined.Players, joined.RoomStartTime);
            return;
        }

        if (message is OperationFailedMessage failed)
        {
            OnOperationFailed(failed);
            return;
        }

        if (message.Type == MessageType.LeftRoom)
        {
            ClearRoom();
            SetState(ClientState.ConnectedToMaster);
            Raise(LeftRoom);
            return;
        }

        var room = CurrentRoom;
        if (_state != ClientState.Joined || room is null)
        {
            // Traffic of a room we are leaving (or have left) is of no use any more.
            return;
        }

        switch (message)
        {
            case PlayerMessage { Type: MessageType.PlayerEntered } entered:
            {
                var player = new Player(entered.Actor, entered.NickName, false);
                room.AddPlayer(player);
                Raise(PlayerEntered, player);
                break;
            }

            case PlayerMessage { Type: MessageType.PlayerLeft } left:
            {
                var player = room.GetPlayer(left.Actor);
                if (player is not null)
                {
                    room.RemovePlayer(player);
                    Raise(PlayerLeft, player);
                }

                break;
            }

            case PlayerMessage { Type: MessageType.MasterChanged } master:
            {
                room.MasterClientId = master.Actor;
                var player = room.GetPlayer(master.Actor);
                RoomsLog.Info($"client '{_nickName}': master client is now {player}");
                if (player is not null)
                {
                    Raise(MasterClientSwitched, player);
                }

                break;
            }

            case PlayerMessage { Type: MessageType.NickNameChanged } nick:
                if (room.GetPlayer(nick.Actor) is { } renamed)
                {
                    renamed.NickName = nick.NickName;
                }

                break;
            case RoomFlagsMessage flags:
                room.ApplyFlags(flags.IsOpen, flags.IsVisible);
                break;
            default:
                HandleViewMessage(message);
                break;
        }
    }

    /// <summary>
    /// A room-property update from the server, read into a table lent for its notice (updates arrive at every
    /// capture and hit) rather than into a message and a table of its own.
    /// </summary>
    private void ReceiveProperties(WireReader reader)
    {
        var changes = RentTable();
        try
        {
            var sender = PropertiesMessage.ReadPayload(reader, changes);
            reader.ExpectEnd();
            var room = CurrentRoom;
            if (_state == ClientState.Joined && room is not null)
            {
                ApplyRemoteProperties(room, sender, changes);
            }
        }
        finally
        {
            ReturnTable(changes);
        }
    }

    private PropertyTable RentTable() => _lentTables.Count > 0 ? _lentTables.Pop() : new PropertyTable();

    private void ReturnTable(PropertyTable table)
    {
        table.Clear();
        _lentTables.Push(table);
    }

    private void ApplyRemoteProperties(Room room, int sender, PropertyTable changes)
    {
        var refused = PropertyWriteRule is null ? null : Refused(changes, sender, room.MasterClientId);
        if (refused is not null)
        {
            LogRefusal(sender, refused);
            var restore = new PropertyTable();
            foreach (var key in refused)
            {
                changes.Remove(key);

                // A key the rule keeps even from the master is left alone: its write-back would be refused in turn.
                if (PropertyWriteRule!(key, room.MasterClientId, room.MasterClientId))
                {
                    restore[key] = room.CustomProperties.GetValueOrDefault(key);
                }
            }

            if (IsMasterClient && !_offline && restore.Count > 0)
            {
                // The server took the write into the table it hands joiners; the master puts back what everybody kept.
                Send(new PropertiesMessage { Changes = restore });
            }

            if (changes.Count == 0)
            {
                return;
            }
        }

        room.ApplyProperties(changes);
        Raise(RoomPropertiesChanged, changes);
    }

    /// <summary>Each writer's refused key is logged the first time only, and only so many in all, so a flood costs a few lines.</summary>
    private void LogRefusal(int writer, List<string> keys)
    {
        var fresh = new List<string>();
        foreach (var key in keys)
        {
            if (_loggedRefusals.Count < MaxLoggedRefusals && _loggedRefusals.Add((writer, key)))
            {
                fresh.Add(key);
            }
        }

        if (fresh.Count > 0)
        {
            var more = _loggedRefusals.Count >= MaxLoggedRefusals ? " (further refusals are not logged)" : "";
            RoomsLog.Warning($"client '{_nickName}': refused player {writer}'s write of {string.Join(", ", fresh)}{more}");
        }
    }

    /// <summary>The keys of the update the rule refuses from this writer, or null when it takes them all.</summary>
    private List<string>? Refused(PropertyTable changes, int writer, int masterActor)
    {
        List<string>? refused = null;
        foreach (var pair in changes)
        {
            if (!PropertyWriteRule!(pair.Key, writer, masterActor))
            {
                (refused ??= []).Add(pair.Key);
            }
        }

        return refused;
    }

    private void OnOperationFailed(OperationFailedMessage failed)
    {
        RoomsLog.Warning($"client '{_nickName}': {failed.Operation} failed ({failed.Code}): {failed.Message}");
        if (failed.Operation is MessageType.CreateRoom or MessageType.JoinRoom or MessageType.JoinRandomRoom)
        {
            _roomRequest = null;
        }

        switch (failed.Operation)
        {
            case MessageType.CreateRoom:
                SetState(ClientState.ConnectedToMaster);
                Raise(CreateRoomFailed, failed.Code, failed.Message);
                break;
            case MessageType.JoinRoom:
                SetState(ClientState.ConnectedToMaster);
                Raise(JoinRoomFailed, failed.Code, failed.Message);
                break;
            case MessageType.JoinRandomRoom:
                SetState(ClientState.ConnectedToMaster);
                Raise(JoinRandomFailed, failed.Code, failed.Message);
                break;
            default:
                try
                {
                    OperationFailed?.Invoke(failed.Operation, failed.Code, failed.Message);
                }
                catch (Exception e)
                {
                    RoomsLog.Error($"client '{_nickName}': a callback threw: {e}");
                }

                break;
        }
    }

    private void EnterRoom(string name, bool created, int localActor, int masterActor, int maxPlayers, bool isOpen, bool isVisible,
        bool echo, string[] lobbyKeys, PropertyTable properties, List<PlayerEntry> players, double roomStartTime)
    {
        var room = new Room(this, name, maxPlayers, isOpen, isVisible, echo, lobbyKeys, properties) { MasterClientId = masterActor };
        foreach (var entry in players)
        {
            var player = new Player(entry.Actor, entry.Actor == localActor ? _nickName : entry.NickName, entry.Actor == localActor);
            room.AddPlayer(player);
            if (player.IsLocal)
            {
                LocalPlayer = player;
            }
        }

        CurrentRoom = room;
        _roomStartServerTime = roomStartTime;
        _lastTime = 0;
        ResetViewsForRoom(localActor);
        SetState(ClientState.Joined);
        RoomsLog.Info($"client '{_nickName}': {(created ? "created and joined" : "joined")} room {room} as player {localActor}");

        // Offline the request and its answer happen in one call, so the answer waits for the next Service like any other.
        if (_offline)
        {
            Queue(() =>
            {
                Raise(CreatedRoom);
                Raise(JoinedRoom);
            });
            return;
        }

        if (created)
        {
            Raise(CreatedRoom);
        }

        Raise(JoinedRoom);
    }

    private void ClearRoom()
    {
        CurrentRoom = null;
        LocalPlayer = null;
        _lastTime = 0;
        _views.Clear();
        _loggedRefusals.Clear();
    }
}
