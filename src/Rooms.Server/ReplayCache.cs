namespace Rooms.Server;

/// <summary>
/// The ordered instantiations and buffered calls a room replays to a joiner, with their count and bytes
/// kept per room and per sender, so that no one client can make the room hold (and every joiner download)
/// more than the server's limits allow.
/// </summary>
internal sealed class ReplayCache
{
    private readonly List<CachedEvent> _events = [];
    private readonly Dictionary<int, (int Count, long Bytes)> _bySender = [];
    private readonly RoomServerSettings _settings;
    private long _bytes;

    public ReplayCache(RoomServerSettings settings)
    {
        _settings = settings;
    }

    public IReadOnlyList<CachedEvent> Events => _events;

    public int Count => _events.Count;

    public long Bytes => _bytes;

    /// <summary>Null when a packet of this size from this sender fits, else why it does not.</summary>
    public string? CheckRoomFor(int sender, int packetBytes)
    {
        if (_events.Count >= _settings.MaxBufferedPerRoom || _bytes + packetBytes > _settings.MaxBufferedBytesPerRoom)
        {
            return $"the room already keeps {_events.Count} buffered events ({_bytes} bytes) for late joiners; the limit is {_settings.MaxBufferedPerRoom} ({_settings.MaxBufferedBytesPerRoom} bytes)";
        }

        var (count, bytes) = _bySender.GetValueOrDefault(sender);
        if (count >= _settings.MaxBufferedPerPlayer || bytes + packetBytes > _settings.MaxBufferedBytesPerPlayer)
        {
            return $"player {sender} already has {count} buffered events ({bytes} bytes) kept for late joiners; the limit is {_settings.MaxBufferedPerPlayer} ({_settings.MaxBufferedBytesPerPlayer} bytes)";
        }

        return null;
    }

    public void Add(CachedEvent cached)
    {
        _events.Add(cached);
        Account(cached, 1);
    }

    public void RemoveWhere(Predicate<CachedEvent> match)
    {
        var kept = 0;
        for (var i = 0; i < _events.Count; i++)
        {
            var cached = _events[i];
            if (match(cached))
            {
                Account(cached, -1);
            }
            else
            {
                _events[kept++] = cached;
            }
        }

        _events.RemoveRange(kept, _events.Count - kept);
    }

    private void Account(CachedEvent cached, int sign)
    {
        var size = cached.Packet.Length;
        _bytes += sign * size;
        var (count, bytes) = _bySender.GetValueOrDefault(cached.Sender);
        count += sign;
        bytes += sign * size;
        if (count == 0)
        {
            _bySender.Remove(cached.Sender);
        }
        else
        {
            _bySender[cached.Sender] = (count, bytes);
        }
    }
}
