/*
 * Holds the authoritative state of one room and turns client messages into checks, state changes
 * and relays through the Outbox. Join hands a new session the current state, Handle and
 * RelayStreams process what it sends afterwards, and Leave undoes what it held. An owner of 0
 * stands for the room and is resolved by ControllerOf to the current master, so a change of master
 * rewrites no owners. Handlers that can refuse a message do so before they change anything.
 * Instantiations and buffered calls are cached as the very bytes that were broadcast, so a late
 * joiner reads the same packets as those who were present.
 */
using LiteNetLib;
using Rooms.Protocol;
using Rooms.Timing;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// One room: its players in join order, the master client, the property table, the network objects and
/// view ownership, and the ordered cache of instantiations and buffered calls that a joiner is replayed.
/// Every rule about who may do what in a room lives here. Called only under the server's lock.
/// </summary>
internal sealed class ServerRoom
{
    /// <summary>
    /// Join appends and Leave removes, so the head is the player present longest, which Leave
    /// relies on when it picks a new master.
    /// </summary>
    private readonly List<ClientSession> _players = [];
    /// <summary>
    /// One entry per view, so an object with three views appears three times under different keys;
    /// loops that want objects must remove the duplicates.
    /// </summary>
    private readonly Dictionary<int, ServerObject> _objectsByView = [];
    /// <summary>
    /// Holds only scene views given to a player. A missing entry means owner 0, the room, and
    /// SetOwner removes entries instead of storing 0.
    /// </summary>
    private readonly Dictionary<int, int> _sceneOwners = [];
    /// <summary>
    /// Ids are added by Instantiate and stay after the object is destroyed, so an id cannot return
    /// for another object and a late message cannot hit the wrong one.
    /// </summary>
    private readonly HashSet<int> _usedViewIds = [];
    private readonly ReplayCache _cache;
    /// <summary>
    /// Scratch list, cleared and refilled by each RelayStreams call. The offsets in it point into
    /// that call's reader buffer and mean nothing afterwards.
    /// </summary>
    private readonly List<(int ViewId, int Start, int Length)> _acceptedStreams = [];
    /// <summary>
    /// Reused for each stream relay to avoid a new buffer per tick; the server's lock keeps two
    /// calls from sharing it.
    /// </summary>
    private readonly WireWriter _relay = new(1024);
    private readonly Outbox _out;
    private readonly IClock _clock;
    private readonly ValueSizes _sizes;
    private readonly ServerProperties _properties;
    /// <summary>
    /// Only ever counts up, so the number of a player who left is not given to a later one. The
    /// first player gets 1, which leaves 0 free to mean the room.
    /// </summary>
    private int _lastActor;

    public ServerRoom(string gameVersion, CreateRoomMessage options, bool isPrivate, int maxPlayers, Outbox outbox, RoomServerSettings settings)
    {
        GameVersion = gameVersion;
        Name = options.RoomName;
        IsPrivate = isPrivate;
        MaxPlayers = maxPlayers;
        IsOpen = options.IsOpen;
        IsVisible = options.IsVisible;
        EchoProperties = options.EchoProperties;
        LobbyKeys = options.LobbyKeys;
        _out = outbox;
        _clock = settings.Clock;
        _sizes = new ValueSizes(settings);
        _properties = new ServerProperties(settings, _sizes);
        _cache = new ReplayCache(settings);
        StartTime = _clock.Now;
    }

    public string GameVersion { get; }

    public string Name { get; }

    /// <summary>Named by its creator: joined by that name only, never by a random join.</summary>
    public bool IsPrivate { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; private set; }

    public bool IsVisible { get; private set; }

    public bool EchoProperties { get; }

    public string[] LobbyKeys { get; }

    /// <summary>
    /// The live table, not a copy. Changes must go through TryMerge, or the byte count kept beside
    /// the table no longer matches it.
    /// </summary>
    public PropertyTable Properties => _properties.Table;

    /// <summary>Bytes the room holds for its players and joiners: the property table and the replay cache.</summary>
    public long HeldBytes => _properties.Bytes + _cache.Bytes;

    /// <summary>Server clock when the room was created; room time counts from here.</summary>
    public double StartTime { get; }

    /// <summary>
    /// With a start at 100 and a clock at 130 this is 30. It is the time stamped on relayed
    /// streams, calls and instantiations.
    /// </summary>
    public double Time => _clock.Now - StartTime;

    public int PlayerCount => _players.Count;

    public bool IsFull => _players.Count >= MaxPlayers;

    /// <summary>
    /// The first player to join; Leave replaces it when the master goes. It is null only while the
    /// room has no players.
    /// </summary>
    public ClientSession? Master { get; private set; }

    /// <summary>Matchmaking sees only the lobby-visible keys, and every expected key must be one of them.</summary>
    public bool MatchesLobby(PropertyTable expected)
    {
        foreach (var pair in expected)
        {
            // Equals compares boxed values including their type, so an int 3 does not match a byte
            // 3. An empty set of expectations matches any room.
            if (Array.IndexOf(LobbyKeys, pair.Key) < 0 || !Properties.TryGetValue(pair.Key, out var value) || !Equals(value, pair.Value))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether an update changes a key matchmaking sees.</summary>
    public bool TouchesLobby(PropertyTable changes)
    {
        foreach (var key in LobbyKeys)
        {
            // Presence of the key is enough: a removal, sent as null, or a value equal to the old
            // one counts as a change too.
            if (changes.ContainsKey(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets the creator's initial properties; null when they fit the limits, else why not.</summary>
    public string? SetInitialProperties(PropertyTable properties) => _properties.TryMerge(properties);

    /// <summary>
    /// Adds the session, makes it master if there is none, and sends it the room before the others
    /// hear of it. Neither IsFull nor IsOpen is tested here, so the caller must have decided that
    /// the session may enter.
    /// </summary>
    public void Join(ClientSession session, bool created)
    {
        session.Room = this;
        session.Actor = ++_lastActor;
        // Added before the player list is built, so the joiner finds itself in the list it
        // receives.
        _players.Add(session);
        Master ??= session;

        var players = new List<PlayerEntry>(_players.Count);
        foreach (var player in _players)
        {
            players.Add(new PlayerEntry(player.Actor, player.NickName));
        }

        // The joiner's view of the room, in the promised order: properties, then the cache, then live traffic.
        _out.Send(session, new RoomJoinedMessage
        {
            RoomName = Name,
            Created = created,
            LocalActor = session.Actor,
            MasterActor = Master.Actor,
            MaxPlayers = MaxPlayers,
            IsOpen = IsOpen,
            IsVisible = IsVisible,
            EchoProperties = EchoProperties,
            LobbyKeys = LobbyKeys,
            Properties = Properties,
            Players = players,
            RoomStartTime = StartTime,
            ServerTime = _clock.Now,
        });
        // Cached packets are already serialised and go out in cache order, which puts an object's
        // instantiation ahead of the buffered calls made on its views.
        foreach (var cached in _cache.Events)
        {
            _out.SendRaw(session, cached.Packet);
        }

        // Has to follow the cache, because an ownership notice refers to views that the joiner
        // only knows once their instantiations have arrived.
        ReplayOwnership(session);
        _out.Broadcast(_players, new PlayerMessage(MessageType.PlayerEntered) { Actor = session.Actor, NickName = session.NickName }, session);
        RoomsLog.Info($"{session} joined room '{Name}' ({_players.Count}/{MaxPlayers})");
    }

    /// <summary>
    /// Takes a player out, in the hand-over order the clients rely on: new master first, then the leaver's
    /// own objects destroyed and its buffered calls dropped, then the views it held returned to the room,
    /// then room objects passed to the new master, and last the player-left notice.
    /// </summary>
    public void Leave(ClientSession session)
    {
        // A session that is not in this room, or has left already, changes nothing, so a second
        // call is harmless.
        if (!_players.Remove(session))
        {
            return;
        }

        // The number is kept in a local because the session's own is cleared next, while the
        // clean-up and the notices below still need it.
        var leaver = session.Actor;
        session.Room = null;
        session.Actor = 0;
        RoomsLog.Info($"player {leaver} '{session.NickName}' left room '{Name}' ({_players.Count}/{MaxPlayers})");
        // With nobody left to notify, the objects, cache and properties stay as they are; only the
        // master is cleared.
        if (_players.Count == 0)
        {
            Master = null;
            return;
        }

        var masterChanged = Master == session;
        if (masterChanged)
        {
            // Longest present first: the join-order list's head.
            Master = _players[0];
            _out.Broadcast(_players, new PlayerMessage(MessageType.MasterChanged) { Actor = Master.Actor, NickName = Master.NickName });
        }

        DestroyObjectsOf(leaver);
        // Instantiations are spared here: those of the leaver's own objects went with
        // DestroyObjectsOf, and those of room objects it created must stay for later joiners.
        _cache.RemoveWhere(e => !e.IsInstantiation && e.Sender == leaver);
        ReturnViewsHeldBy(leaver);
        if (masterChanged)
        {
            PassRoomObjectsToMaster();
        }

        _out.Broadcast(_players, new PlayerMessage(MessageType.PlayerLeft) { Actor = leaver, NickName = session.NickName });
    }

    /// <summary>The player whose updates a view follows, or -1 for a view that does not exist.</summary>
    public int ControllerOf(int viewId)
    {
        int owner;
        if (ProtocolInfo.IsSceneViewId(viewId))
        {
            // A scene view needs no registration: any id in the scene range without an entry
            // yields 0 and so falls to the master.
            owner = _sceneOwners.GetValueOrDefault(viewId);
        }
        else if (_objectsByView.TryGetValue(viewId, out var obj))
        {
            owner = obj.Owners[obj.IndexOf(viewId)];
        }
        else
        {
            return -1;
        }

        // For example, owner 3 gives 3, and owner 0 gives the master's actor number, or -1 when
        // the room is empty.
        return owner != 0 ? owner : Master?.Actor ?? -1;
    }

    /// <summary>
    /// Dispatches by message type to the handler that checks the sender's rights. Streams do not
    /// come this way; they are relayed from the raw reader by RelayStreams.
    /// </summary>
    public void Handle(ClientSession session, IMessage message)
    {
        switch (message)
        {
            case PropertiesMessage properties:
                SetProperties(session, properties);
                break;
            case RoomFlagsMessage flags:
                SetFlags(session, flags);
                break;
            case InstantiateMessage instantiate:
                Instantiate(session, instantiate);
                break;
            case DestroyMessage destroy:
                Destroy(session, destroy.ViewId);
                break;
            case RpcMessage rpc:
                Call(session, rpc);
                break;
            case OwnershipRequestMessage request:
                RequestOwnership(session, request.ViewId);
                break;
            case OwnershipMessage transfer:
                TransferOwnership(session, transfer);
                break;
            case PlayerMessage nick:
                session.NickName = nick.NickName;
                // The sender is left out, as it already knows the name it chose.
                _out.Broadcast(_players, new PlayerMessage(MessageType.NickNameChanged) { Actor = session.Actor, NickName = nick.NickName }, session);
                break;
            default:
                throw new WireFormatException($"{message.Type} is not a room message.");
        }
    }

    /// <summary>
    /// Relays one tick of streams, keeping only the views the sender controls. The payloads are copied
    /// as they came: the server never looks inside a stream.
    /// </summary>
    public void RelayStreams(ClientSession session, WireReader reader, DeliveryMethod method, byte channel)
    {
        // The two leading values sent by the client are read only to move past them; the relayed
        // header carries the server's own actor number and room time instead.
        reader.ReadInt();
        reader.ReadDouble();
        var count = reader.ReadCount();
        _acceptedStreams.Clear();
        for (var i = 0; i < count; i++)
        {
            var viewId = reader.ReadInt();
            var length = (int)reader.ReadVarUInt();
            // Only the position and length are noted; the bytes stay in the reader's buffer until
            // WriteEntry copies them into the relay packet.
            var start = reader.Position;
            reader.Skip(length);
            if (ControllerOf(viewId) == session.Actor)
            {
                _acceptedStreams.Add((viewId, start, length));
            }
            else if (session.RejectedStreamEntries++ == 0)
            {
                RoomsLog.Warning($"{session} streamed view {viewId} it does not control; dropped (further drops not logged)");
            }
        }

        // Checked before anything is sent, so a packet with trailing bytes is relayed to nobody,
        // not even in part.
        reader.ExpectEnd();
        if (_acceptedStreams.Count == 0)
        {
            return;
        }

        // The packet is built once and the same bytes go to each other player. The count in the
        // header is that of the accepted entries: of 5 entries with 2 rejected, it says 3.
        _relay.Reset();
        _relay.WriteByte((byte)MessageType.Streams);
        StreamsMessage.WriteHeader(_relay, session.Actor, Time, _acceptedStreams.Count);
        foreach (var (viewId, start, length) in _acceptedStreams)
        {
            StreamsMessage.WriteEntry(_relay, viewId, reader.Buffer.AsSpan(start, length));
        }

        foreach (var player in _players)
        {
            if (player != session)
            {
                _out.SendRaw(player, _relay.Span, method, channel);
            }
        }
    }

    /// <summary>
    /// The update is merged whole or refused whole, and a refusal is told to the sender alone.
    /// </summary>
    private void SetProperties(ClientSession session, PropertiesMessage message)
    {
        if (_properties.TryMerge(message.Changes) is { } refusal)
        {
            _out.Fail(session, MessageType.Properties, ErrorCode.LimitExceeded, refusal);
            return;
        }

        var relayed = new PropertiesMessage { Sender = session.Actor, Changes = message.Changes };
        // A null exclusion means everyone. With EchoProperties on, the sender gets its own change
        // back and so sees it in the server's order relative to other players' changes.
        _out.Broadcast(_players, relayed, EchoProperties ? null : session);
    }

    /// <summary>
    /// The flags are replaced together, so a message meant to change one must carry the current
    /// value of the other.
    /// </summary>
    private void SetFlags(ClientSession session, RoomFlagsMessage message)
    {
        if (session != Master)
        {
            _out.Fail(session, MessageType.RoomFlags, ErrorCode.NotMaster, "only the master client may open, close, show or hide the room");
            return;
        }

        IsOpen = message.IsOpen;
        IsVisible = message.IsVisible;
        _out.Broadcast(_players, message, session);
    }

    /// <summary>
    /// Checks come first and in full, then the packet is prepared, and only when the cache has room
    /// for it are the ids registered and the packet cached and broadcast.
    /// </summary>
    private void Instantiate(ClientSession session, InstantiateMessage message)
    {
        var ids = message.ViewIds;
        if (ids.Length is 0 or > ProtocolInfo.MaxViewsPerObject || message.Path.Length == 0)
        {
            _out.Fail(session, MessageType.Instantiate, ErrorCode.InvalidArgument, $"an object needs a path and 1..{ProtocolInfo.MaxViewsPerObject} view ids");
            return;
        }

        if (message.IsRoomObject && session != Master)
        {
            _out.Fail(session, MessageType.Instantiate, ErrorCode.NotMaster, "only the master client may create room objects");
            return;
        }

        if ((_sizes.CheckString(message.Path) ?? _sizes.Check(message.Data)) is { } tooLong)
        {
            _out.Fail(session, MessageType.Instantiate, ErrorCode.LimitExceeded, tooLong);
            return;
        }

        foreach (var id in ids)
        {
            // A player may only use ids from its own block, which keeps two clients from picking
            // the same id at once. The first id of a block, the multiple of ViewsPerPlayer, is
            // refused as well.
            if (ProtocolInfo.BlockOwnerOf(id) != session.Actor || id % ProtocolInfo.ViewsPerPlayer == 0)
            {
                _out.Fail(session, MessageType.Instantiate, ErrorCode.InvalidArgument, $"view id {id} is not in player {session.Actor}'s block");
                return;
            }

            // The second test catches an id repeated within the message: in 7, 8, 7 the first
            // index of 7 is 0 and the last is 2. None of these ids is in the set of used ones yet,
            // so the first test would miss it.
            if (_usedViewIds.Contains(id) || Array.IndexOf(ids, id) != Array.LastIndexOf(ids, id))
            {
                _out.Fail(session, MessageType.Instantiate, ErrorCode.ViewIdTaken, $"view id {id} was already used in this room");
                return;
            }
        }

        // Rebuilt instead of forwarded, so that creator and time come from the server and not from
        // what the client claimed.
        var relayed = new InstantiateMessage
        {
            Creator = session.Actor,
            IsRoomObject = message.IsRoomObject,
            Path = message.Path,
            Position = message.Position,
            Rotation = message.Rotation,
            ViewIds = ids,
            Data = message.Data,
            ServerTime = Time,
        };
        _out.Prepare(relayed);
        // The prepared bytes in the writer are measured here, then cached and broadcast below.
        // Preparing another message in between would put the wrong packet in the cache.
        if (_cache.CheckRoomFor(session.Actor, _out.Writer.Length) is { } full)
        {
            _out.Fail(session, MessageType.Instantiate, ErrorCode.LimitExceeded, full);
            return;
        }

        var obj = new ServerObject(session.Actor, message.IsRoomObject, ids);
        foreach (var id in ids)
        {
            _usedViewIds.Add(id);
            _objectsByView[id] = obj;
        }

        // Filed under the root id, so RemoveObject finds it through the object's list of views.
        _cache.Add(new CachedEvent(true, obj.RootId, session.Actor, _out.Writer.ToArray()));
        _out.BroadcastPrepared(_players, session);
    }

    /// <summary>
    /// Only a root id names an object. An id of one of its other views is answered as unknown, even
    /// though that view exists.
    /// </summary>
    private void Destroy(ClientSession session, int rootId)
    {
        if (!_objectsByView.TryGetValue(rootId, out var obj) || obj.RootId != rootId)
        {
            _out.Fail(session, MessageType.Destroy, ErrorCode.UnknownView, $"no network object with view id {rootId}");
            return;
        }

        if (ControllerOf(rootId) != session.Actor)
        {
            _out.Fail(session, MessageType.Destroy, ErrorCode.NotController, $"view {rootId} is not controlled by player {session.Actor}");
            return;
        }

        RemoveObject(obj);
        _out.Broadcast(_players, new DestroyMessage { Sender = session.Actor, ViewId = rootId }, session);
    }

    /// <summary>
    /// Relays a call on a view to the players its target names. Any player may call on any existing
    /// view; control of the view is not required.
    /// </summary>
    private void Call(ClientSession session, RpcMessage message)
    {
        if (ControllerOf(message.ViewId) < 0)
        {
            // The view went away while the call was on its way (or never was): the call dies with it.
            return;
        }

        if ((_sizes.CheckString(message.Method) ?? _sizes.Check(message.Args)) is { } tooLong)
        {
            _out.Fail(session, MessageType.Rpc, ErrorCode.LimitExceeded, tooLong);
            return;
        }

        var relayed = new RpcMessage
        {
            Sender = session.Actor,
            ViewId = message.ViewId,
            Method = message.Method,
            Target = message.Target,
            Args = message.Args,
            ServerTime = Time,
        };
        _out.Prepare(relayed);
        // Handled before the buffered targets: a call for the master goes to one player and is
        // never cached.
        if (message.Target == RpcTarget.MasterClient)
        {
            // The master may have changed on the way; the call then goes to whoever is master now, sender included.
            if (Master is not null)
            {
                _out.SendPrepared(Master);
            }

            return;
        }

        if (message.Target is RpcTarget.AllBuffered or RpcTarget.OthersBuffered)
        {
            if (_cache.CheckRoomFor(session.Actor, _out.Writer.Length) is { } full)
            {
                // Relayed to nobody: a buffered call the joiners would miss must not reach the others either.
                _out.Fail(session, MessageType.Rpc, ErrorCode.LimitExceeded, full);
                return;
            }

            _cache.Add(new CachedEvent(false, message.ViewId, session.Actor, _out.Writer.ToArray()));
        }

        // The sender is left out for each target that reaches this point, those addressed to all
        // included.
        _out.BroadcastPrepared(_players, session);
    }

    /// <summary>
    /// Changes nothing itself: the request goes to the view's controller, who may answer with a
    /// transfer. A player that already controls the view gets no reply.
    /// </summary>
    private void RequestOwnership(ClientSession session, int viewId)
    {
        var controller = ControllerOf(viewId);
        if (controller < 0)
        {
            _out.Fail(session, MessageType.RequestOwnership, ErrorCode.UnknownView, $"no view {viewId}");
            return;
        }

        if (controller == session.Actor)
        {
            return;
        }

        var target = FindPlayer(controller);
        if (target is not null)
        {
            _out.Send(target, new OwnershipRequestMessage { ViewId = viewId, Requester = session.Actor });
        }
    }

    /// <summary>
    /// Only the current controller may give a view away, either to a player in the room or, with 0,
    /// back to the room.
    /// </summary>
    private void TransferOwnership(ClientSession session, OwnershipMessage message)
    {
        var controller = ControllerOf(message.ViewId);
        if (controller < 0)
        {
            _out.Fail(session, MessageType.TransferOwnership, ErrorCode.UnknownView, $"no view {message.ViewId}");
            return;
        }

        if (controller != session.Actor)
        {
            _out.Fail(session, MessageType.TransferOwnership, ErrorCode.NotController, $"view {message.ViewId} is controlled by player {controller}, not {session.Actor}");
            return;
        }

        if (message.Owner != 0 && FindPlayer(message.Owner) is null)
        {
            _out.Fail(session, MessageType.TransferOwnership, ErrorCode.PlayerNotInRoom, $"player {message.Owner} is not in the room");
            return;
        }

        SetOwner(message.ViewId, message.Owner);
        // The sender is included, so each client changes the owner on the server's word and in the
        // same order.
        _out.Broadcast(_players, new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = message.ViewId, Owner = message.Owner });
    }

    /// <summary>
    /// The view must exist: an unknown id outside the scene range makes the lookup throw. Callers
    /// check it first or take the id from the tables.
    /// </summary>
    private void SetOwner(int viewId, int owner)
    {
        if (ProtocolInfo.IsSceneViewId(viewId))
        {
            if (owner == 0)
            {
                _sceneOwners.Remove(viewId);
            }
            else
            {
                _sceneOwners[viewId] = owner;
            }

            return;
        }

        var obj = _objectsByView[viewId];
        obj.Owners[obj.IndexOf(viewId)] = owner;
    }

    /// <summary>
    /// Goes by creator, not by owner, so an object the leaver had handed to another player is
    /// destroyed too. Room objects it created stay.
    /// </summary>
    private void DestroyObjectsOf(int leaver)
    {
        // Collected first because RemoveObject changes the dictionary being walked. The Contains
        // test keeps an object with several views from being listed once per view.
        var roots = new List<ServerObject>();
        foreach (var obj in _objectsByView.Values)
        {
            if (!obj.IsRoomObject && obj.Creator == leaver && !roots.Contains(obj))
            {
                roots.Add(obj);
            }
        }

        // In creation order, so every client tears them down alike.
        roots.Sort((a, b) => a.RootId.CompareTo(b.RootId));
        foreach (var obj in roots)
        {
            RemoveObject(obj);
            _out.Broadcast(_players, new DestroyMessage { Sender = leaver, ViewId = obj.RootId });
        }
    }

    /// <summary>
    /// Runs after DestroyObjectsOf, so what remains are scene views, room objects and other
    /// players' objects. Their views go to the room, and so to the master, not back to the creator.
    /// </summary>
    private void ReturnViewsHeldBy(int leaver)
    {
        var returned = new List<int>();
        foreach (var (viewId, owner) in _sceneOwners)
        {
            if (owner == leaver)
            {
                returned.Add(viewId);
            }
        }

        foreach (var (viewId, obj) in _objectsByView)
        {
            if (obj.Owners[obj.IndexOf(viewId)] == leaver)
            {
                returned.Add(viewId);
            }
        }

        // Sorted because dictionary order is not something to rely on; the notices go out in
        // ascending view id.
        returned.Sort();
        foreach (var viewId in returned)
        {
            SetOwner(viewId, 0);
            _out.Broadcast(_players, new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = viewId, Owner = 0 });
        }
    }

    /// <summary>Room objects follow the master; telling each one lets the new master take up their duties in order.</summary>
    private void PassRoomObjectsToMaster()
    {
        var views = new List<int>();
        foreach (var (viewId, obj) in _objectsByView)
        {
            // Views with a player as owner are skipped, since a change of master does not affect
            // them. For the others the stored owner stays 0 and only the notice is sent.
            if (obj.IsRoomObject && obj.Owners[obj.IndexOf(viewId)] == 0)
            {
                views.Add(viewId);
            }
        }

        views.Sort();
        foreach (var viewId in views)
        {
            _out.Broadcast(_players, new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = viewId, Owner = 0 });
        }
    }

    /// <summary>
    /// Drops the object's views and, in one pass, its cached instantiation and the buffered calls
    /// on any of its views; otherwise a joiner would be replayed an object that is gone.
    /// </summary>
    private void RemoveObject(ServerObject obj)
    {
        foreach (var id in obj.ViewIds)
        {
            _objectsByView.Remove(id);
        }

        _cache.RemoveWhere(e => Array.IndexOf(obj.ViewIds, e.ViewId) >= 0);
    }

    private void ReplayOwnership(ClientSession session)
    {
        foreach (var (viewId, owner) in _sceneOwners)
        {
            _out.Send(session, new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = viewId, Owner = owner });
        }

        foreach (var (viewId, obj) in _objectsByView)
        {
            var owner = obj.Owners[obj.IndexOf(viewId)];
            // The cached instantiation already implies the initial owner, 0 for a room object and
            // the creator otherwise, so only views that have changed hands need a notice.
            if (owner != obj.InitialOwner)
            {
                _out.Send(session, new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = viewId, Owner = owner });
            }
        }
    }

    private ClientSession? FindPlayer(int actor)
    {
        foreach (var player in _players)
        {
            if (player.Actor == actor)
            {
                return player;
            }
        }

        return null;
    }
}
