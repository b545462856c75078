/*
 * Tracks in memory which workers hold a lease and which rooms they hold, with one lock guarding
 * four dictionaries. Three of them are keyed by worker id and gain and lose their entries
 * together; the fourth lists rooms per game version. An expired lease only hides a worker and its
 * rooms from lookups, and the entries stay until RemoveExpiredWorkers deletes them or a takeover
 * of the name replaces a room. A worker has to be added before renewals and load reports have any
 * effect on it.
 */
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// The directory of one machine: the workers of one server process share it, nothing to install. Rooms of a
/// version are kept in creation order, so a random join fills the oldest matching room first. A lease is a
/// deadline on the machine's monotonic clock.
/// </summary>
public sealed class MemoryRoomDirectory : IRoomDirectory
{
    private readonly object _gate = new();
    private readonly Dictionary<string, WorkerEntry> _workers = new(StringComparer.Ordinal);
    /// <summary>
    /// Last reported player count, plus one for each room placed on the worker since that report.
    /// </summary>
    private readonly Dictionary<string, int> _loads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _leaseEnds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<RoomEntry>> _byVersion = new(StringComparer.Ordinal);

    public void AddWorker(WorkerEntry worker, TimeSpan lease)
    {
        lock (_gate)
        {
            _workers[worker.Id] = worker;
            // Announcing again updates the address and lease but keeps the load already counted.
            _loads.TryAdd(worker.Id, 0);
            _leaseEnds[worker.Id] = LeaseEnd(lease);
        }
    }

    public bool RenewLease(string workerId, TimeSpan lease)
    {
        lock (_gate)
        {
            // Only removal makes this fail: a lease that ran out but was not yet swept is revived
            // here, and the worker's rooms become visible again.
            if (!_workers.ContainsKey(workerId))
            {
                return false;
            }

            _leaseEnds[workerId] = LeaseEnd(lease);
            return true;
        }
    }

    public IReadOnlyList<string> RemoveExpiredWorkers()
    {
        lock (_gate)
        {
            // Copied to a list first, because RemoveWorker changes the dictionary this query
            // reads.
            var expired = _workers.Keys.Where(id => !IsLive(id)).ToList();
            foreach (var id in expired)
            {
                // Takes the same lock again, which is allowed because a monitor is re-entrant on
                // its thread.
                RemoveWorker(id);
            }

            return expired;
        }
    }

    public void RemoveWorker(string workerId)
    {
        lock (_gate)
        {
            _workers.Remove(workerId);
            _loads.Remove(workerId);
            _leaseEnds.Remove(workerId);
            foreach (var rooms in _byVersion.Values)
            {
                rooms.RemoveAll(r => r.WorkerId == workerId);
            }
        }
    }

    public WorkerEntry? FindWorker(string workerId)
    {
        lock (_gate)
        {
            return IsLive(workerId) ? _workers.GetValueOrDefault(workerId) : null;
        }
    }

    public void ReportLoad(string workerId, int players)
    {
        lock (_gate)
        {
            // Without this check a late report would leave a load entry for a worker already
            // removed.
            if (_workers.ContainsKey(workerId))
            {
                _loads[workerId] = players;
            }
        }
    }

    public WorkerEntry? PlaceRoom(string self)
    {
        lock (_gate)
        {
            WorkerEntry? best = null;
            var bestLoad = int.MaxValue;
            foreach (var (id, worker) in _workers)
            {
                if (!IsLive(id))
                {
                    continue;
                }

                var load = _loads[id];
                // With A and B both at 3 and self B, A is taken first and B then replaces it; with
                // self A, B does not.
                if (load < bestLoad || (load == bestLoad && id == self))
                {
                    best = worker;
                    bestLoad = load;
                }
            }

            if (best is not null)
            {
                // Holds until the next ReportLoad overwrites it. From loads 2 and 2, two requests
                // in a row go to different workers.
                _loads[best.Id]++;
            }

            return best;
        }
    }

    public bool TryAddRoom(RoomEntry room)
    {
        lock (_gate)
        {
            if (!_byVersion.TryGetValue(room.GameVersion, out var rooms))
            {
                _byVersion[room.GameVersion] = rooms = [];
            }

            var taken = rooms.FindIndex(r => r.Name == room.Name);
            if (taken >= 0 && IsLive(rooms[taken].WorkerId))
            {
                return false;
            }

            if (taken >= 0)
            {
                // Its worker died holding it: the name is free, and the new room is the newest.
                rooms.RemoveAt(taken);
            }

            // Appending keeps the list in creation order, which FindRandom relies on.
            rooms.Add(room);
            return true;
        }
    }

    public void UpdateRoom(RoomEntry room)
    {
        lock (_gate)
        {
            if (_byVersion.TryGetValue(room.GameVersion, out var rooms))
            {
                // The worker must match too, so a worker whose room name was taken over cannot
                // overwrite the new holder's entry. Replacing by index keeps the room's place in
                // the age order.
                var index = rooms.FindIndex(r => r.Name == room.Name && r.WorkerId == room.WorkerId);
                if (index >= 0)
                {
                    rooms[index] = room;
                }
            }
        }
    }

    public void RemoveRoom(string gameVersion, string name, string workerId)
    {
        lock (_gate)
        {
            if (_byVersion.TryGetValue(gameVersion, out var rooms))
            {
                rooms.RemoveAll(r => r.Name == name && r.WorkerId == workerId);
                if (rooms.Count == 0)
                {
                    _byVersion.Remove(gameVersion);
                }
            }
        }
    }

    public RoomEntry? FindRoom(string gameVersion, string name)
    {
        lock (_gate)
        {
            return _byVersion.TryGetValue(gameVersion, out var rooms) ? rooms.Find(r => r.Name == name && IsLive(r.WorkerId)) : null;
        }
    }

    public RoomEntry? FindRandom(string gameVersion, PropertyTable expected, int maxPlayers)
    {
        lock (_gate)
        {
            // Find scans from the front, so the first hit is the oldest.
            return _byVersion.TryGetValue(gameVersion, out var rooms) ? rooms.Find(r => r.Matches(expected, maxPlayers) && IsLive(r.WorkerId)) : null;
        }
    }

    public void Dispose()
    {
    }

    private static long LeaseEnd(TimeSpan lease) => Environment.TickCount64 + (long)lease.TotalMilliseconds;

    /// <summary>
    /// The end is exclusive: a 5000 ms lease taken at tick 10000 holds at 14999 and not at 15000.
    /// An unknown worker counts as not live.
    /// </summary>
    private bool IsLive(string workerId) => _leaseEnds.TryGetValue(workerId, out var end) && Environment.TickCount64 < end;
}
