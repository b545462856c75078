using System.Globalization;
using Rooms.Wire;
using StackExchange.Redis;

namespace Rooms.Server;

/// <summary>
/// The directory in a Redis server, shared by the workers of several machines. Every room is a hash
/// (its worker, flags, seat counts and lobby properties, each lobby value as its wire bytes so that equal
/// values compare equal), listed in a per-version sorted set in creation order; each worker keeps the set
/// of rooms it holds, so that stopping takes them all out. A worker's lease is a key that expires by itself
/// in Redis unless the worker renews it; a room whose worker has no lease key is skipped by every lookup.
/// The checks that must not race (a name taken, the oldest matching room, a room removed only by its worker)
/// run as scripts inside Redis.
/// </summary>
public sealed class RedisRoomDirectory : IRoomDirectory
{
    public const string DefaultPrefix = "pawmead:rooms:";

    // ARGV[1] the name, ARGV[2] its member in a held set, ARGV[3] the worker; KEYS[5] the start of lease keys,
    // KEYS[6] the start of held sets. A name whose worker's lease ran out is taken over.
    private const string AddScript = """
        local holder = redis.call('HGET', KEYS[1], 'worker')
        if holder then
            if redis.call('EXISTS', KEYS[5] .. holder) == 1 then return 0 end
            redis.call('DEL', KEYS[1])
            redis.call('SREM', KEYS[6] .. holder, ARGV[2])
        end
        local seq = redis.call('INCR', KEYS[4])
        redis.call('HSET', KEYS[1], 'worker', ARGV[3], 'private', ARGV[4], 'open', ARGV[5], 'visible', ARGV[6], 'players', ARGV[7], 'max', ARGV[8])
        for i = 9, #ARGV, 2 do redis.call('HSET', KEYS[1], 'lobby:' .. ARGV[i], ARGV[i + 1]) end
        redis.call('ZADD', KEYS[2], seq, ARGV[1])
        redis.call('SADD', KEYS[3], ARGV[2])
        return 1
        """;

    private const string UpdateScript = """
        if redis.call('HGET', KEYS[1], 'worker') ~= ARGV[1] then return 0 end
        for _, field in ipairs(redis.call('HKEYS', KEYS[1])) do
            if string.sub(field, 1, 6) == 'lobby:' then redis.call('HDEL', KEYS[1], field) end
        end
        redis.call('HSET', KEYS[1], 'private', ARGV[2], 'open', ARGV[3], 'visible', ARGV[4], 'players', ARGV[5], 'max', ARGV[6])
        for i = 7, #ARGV, 2 do redis.call('HSET', KEYS[1], 'lobby:' .. ARGV[i], ARGV[i + 1]) end
        return 1
        """;

    private const string FindRandomScript = """
        for _, name in ipairs(redis.call('ZRANGE', KEYS[1], 0, -1)) do
            local key = ARGV[1] .. name
            local r = redis.call('HMGET', key, 'worker', 'private', 'open', 'visible', 'players', 'max')
            if r[1] and redis.call('EXISTS', KEYS[2] .. r[1]) == 1 and r[2] == '0' and r[3] == '1' and r[4] == '1' and tonumber(r[5]) < tonumber(r[6])
                and (ARGV[2] == '0' or r[6] == ARGV[2]) then
                local match = true
                for i = 3, #ARGV, 2 do
                    if redis.call('HGET', key, 'lobby:' .. ARGV[i]) ~= ARGV[i + 1] then match = false break end
                end
                if match then return name end
            end
        end
        return false
        """;

    // KEYS[1] the room, KEYS[2] its version's order, KEYS[3] the worker's held set; ARGV[1] the name, ARGV[2]
    // its member, ARGV[3] the worker. The room goes only if that worker still holds it.
    private const string RemoveScript = """
        redis.call('SREM', KEYS[3], ARGV[2])
        if redis.call('HGET', KEYS[1], 'worker') ~= ARGV[3] then return 0 end
        redis.call('DEL', KEYS[1])
        redis.call('ZREM', KEYS[2], ARGV[1])
        return 1
        """;

    private readonly ConnectionMultiplexer _redis;
    private readonly IDatabase _db;
    private readonly string _prefix;

    /// <param name="endPoint">"host:port" of the Redis server.</param>
    public RedisRoomDirectory(string endPoint, string prefix = DefaultPrefix)
    {
        var options = ConfigurationOptions.Parse(endPoint);
        options.AbortOnConnectFail = true;
        options.ConnectTimeout = 5000;
        _redis = ConnectionMultiplexer.Connect(options);
        _db = _redis.GetDatabase();
        _prefix = prefix;
    }

    public void AddWorker(WorkerEntry worker, TimeSpan lease)
    {
        SetLease(worker.Id, lease);
        _db.HashSet(_prefix + "workers", worker.Id, $"{worker.Port.ToString(CultureInfo.InvariantCulture)}\n{worker.Address}");
        _db.SortedSetAdd(_prefix + "load", worker.Id, 0, SortedSetWhen.NotExists);
    }

    public bool RenewLease(string workerId, TimeSpan lease)
    {
        if (!_db.HashExists(_prefix + "workers", workerId))
        {
            return false;
        }

        SetLease(workerId, lease);
        return true;
    }

    public IReadOnlyList<string> RemoveExpiredWorkers()
    {
        var expired = new List<string>();
        foreach (var entry in _db.HashKeys(_prefix + "workers"))
        {
            var id = (string)entry!;
            if (!_db.KeyExists(LeaseKey(id)))
            {
                RemoveWorker(id);
                expired.Add(id);
            }
        }

        return expired;
    }

    public void RemoveWorker(string workerId)
    {
        var held = HeldKey(workerId);
        foreach (var member in _db.SetMembers(held))
        {
            var text = (string)member!;
            var split = text.IndexOf('\n', StringComparison.Ordinal);
            RemoveRoom(text[..split], text[(split + 1)..], workerId);
        }

        _db.KeyDelete(held);
        _db.KeyDelete(LeaseKey(workerId));
        _db.HashDelete(_prefix + "workers", workerId);
        _db.SortedSetRemove(_prefix + "load", workerId);
    }

    public WorkerEntry? FindWorker(string workerId)
    {
        if (!_db.KeyExists(LeaseKey(workerId)))
        {
            return null;
        }

        var value = _db.HashGet(_prefix + "workers", workerId);
        if (value.IsNull)
        {
            return null;
        }

        var text = (string)value!;
        var split = text.IndexOf('\n', StringComparison.Ordinal);
        return new WorkerEntry(workerId, text[(split + 1)..], int.Parse(text.AsSpan(0, split), CultureInfo.InvariantCulture));
    }

    public void ReportLoad(string workerId, int players)
    {
        // Only a worker still listed: a late report must not bring a stopped worker back.
        if (_db.HashExists(_prefix + "workers", workerId))
        {
            _db.SortedSetAdd(_prefix + "load", workerId, players);
        }
    }

    public WorkerEntry? PlaceRoom(string self)
    {
        var loads = _db.SortedSetRangeByRankWithScores(_prefix + "load").Where(l => _db.KeyExists(LeaseKey((string)l.Element!))).ToArray();
        if (loads.Length == 0)
        {
            return null;
        }

        var best = loads[0];
        foreach (var entry in loads)
        {
            if (entry.Score == best.Score && entry.Element == self)
            {
                best = entry;
            }
        }

        _db.SortedSetIncrement(_prefix + "load", best.Element, 1);
        return FindWorker((string)best.Element!);
    }

    public bool TryAddRoom(RoomEntry room)
    {
        var args = new List<RedisValue>
        {
            room.Name, Member(room.GameVersion, room.Name), room.WorkerId, Flag(room.IsPrivate), Flag(room.IsOpen), Flag(room.IsVisible),
            room.PlayerCount, room.MaxPlayers,
        };
        AddLobby(args, room.Lobby);
        var added = _db.ScriptEvaluate(AddScript, [RoomKey(room.GameVersion, room.Name), OrderKey(room.GameVersion), HeldKey(room.WorkerId), _prefix + "seq", LeaseKey(""), HeldKey("")], [.. args]);
        return (int)added == 1;
    }

    public void UpdateRoom(RoomEntry room)
    {
        var args = new List<RedisValue> { room.WorkerId, Flag(room.IsPrivate), Flag(room.IsOpen), Flag(room.IsVisible), room.PlayerCount, room.MaxPlayers };
        AddLobby(args, room.Lobby);
        _db.ScriptEvaluate(UpdateScript, [RoomKey(room.GameVersion, room.Name)], [.. args]);
    }

    public void RemoveRoom(string gameVersion, string name, string workerId)
    {
        _db.ScriptEvaluate(RemoveScript, [RoomKey(gameVersion, name), OrderKey(gameVersion), HeldKey(workerId)], [name, Member(gameVersion, name), workerId]);
    }

    public RoomEntry? FindRoom(string gameVersion, string name)
    {
        var fields = _db.HashGetAll(RoomKey(gameVersion, name));
        if (fields.Length == 0)
        {
            return null;
        }

        string worker = "";
        bool isPrivate = false, isOpen = false, isVisible = false;
        int players = 0, max = 0;
        var lobby = new PropertyTable();
        foreach (var field in fields)
        {
            var key = (string)field.Name!;
            switch (key)
            {
                case "worker":
                    worker = (string)field.Value!;
                    break;
                case "private":
                    isPrivate = field.Value == "1";
                    break;
                case "open":
                    isOpen = field.Value == "1";
                    break;
                case "visible":
                    isVisible = field.Value == "1";
                    break;
                case "players":
                    players = (int)field.Value;
                    break;
                case "max":
                    max = (int)field.Value;
                    break;
                default:
                    if (key.StartsWith("lobby:", StringComparison.Ordinal))
                    {
                        lobby[key["lobby:".Length..]] = new WireReader(Convert.FromBase64String((string)field.Value!)).ReadValue();
                    }

                    break;
            }
        }

        if (!_db.KeyExists(LeaseKey(worker)))
        {
            return null;
        }

        return new RoomEntry(gameVersion, name, worker, isPrivate, isOpen, isVisible, players, max, lobby);
    }

    public RoomEntry? FindRandom(string gameVersion, PropertyTable expected, int maxPlayers)
    {
        var args = new List<RedisValue> { _prefix + RoomKeyPart(gameVersion), maxPlayers };
        AddLobby(args, expected);
        var name = _db.ScriptEvaluate(FindRandomScript, [OrderKey(gameVersion), LeaseKey("")], [.. args]);
        return name.IsNull ? null : FindRoom(gameVersion, (string)name!);
    }

    public void Dispose() => _redis.Dispose();

    private static RedisValue Flag(bool value) => value ? "1" : "0";

    private static string Member(string gameVersion, string name) => $"{gameVersion}\n{name}";

    // The version's length keeps "a:b" + "c" and "a" + "b:c" apart.
    private static string RoomKeyPart(string gameVersion) => $"room:{gameVersion.Length.ToString(CultureInfo.InvariantCulture)}:{gameVersion}:";

    private static void AddLobby(List<RedisValue> args, PropertyTable lobby)
    {
        var writer = new WireWriter();
        foreach (var (key, value) in lobby)
        {
            writer.Reset();
            writer.WriteValue(value);
            args.Add(key);
            args.Add(Convert.ToBase64String(writer.Span));
        }
    }

    private RedisKey RoomKey(string gameVersion, string name) => _prefix + RoomKeyPart(gameVersion) + name;

    private RedisKey OrderKey(string gameVersion) => $"{_prefix}order:{gameVersion.Length.ToString(CultureInfo.InvariantCulture)}:{gameVersion}";

    private RedisKey HeldKey(string workerId) => $"{_prefix}held:{workerId}";

    private void SetLease(string workerId, TimeSpan lease) =>
        _db.Execute("SET", LeaseKey(workerId), "1", "PX", (long)Math.Ceiling(lease.TotalMilliseconds));

    private RedisKey LeaseKey(string workerId) => $"{_prefix}lease:{workerId}";
}
