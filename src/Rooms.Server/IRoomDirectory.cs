using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// Which worker holds which room, shared by every worker of the service: what matchmaking, joins by name
/// and the placement of new rooms look at. The rooms themselves (players, master, objects, time-outs) stay
/// inside the worker that holds them; the directory only knows where they are and what a match needs.
/// Called under a worker's lock, by several workers at once.
/// Every worker holds a lease that it renews well within its length: a worker that dies without stopping
/// lets it run out, and from then on its rooms and the worker itself are skipped by every lookup, until a
/// live worker's <see cref="RemoveExpiredWorkers"/> takes them out.
/// </summary>
public interface IRoomDirectory : IDisposable
{
    /// <summary>Announces a worker that can take clients (or updates its address), with a lease of the given length.</summary>
    void AddWorker(WorkerEntry worker, TimeSpan lease);

    /// <summary>
    /// Extends the worker's lease to <paramref name="lease"/> from now. False when the worker is no longer
    /// listed (its lease ran out and a live worker removed it): it must announce itself and its rooms again.
    /// </summary>
    bool RenewLease(string workerId, TimeSpan lease);

    /// <summary>Removes every worker whose lease has run out, and its rooms; the ids of those removed.</summary>
    IReadOnlyList<string> RemoveExpiredWorkers();

    /// <summary>Takes a stopping worker out, and every room it held with it.</summary>
    void RemoveWorker(string workerId);

    /// <summary>The worker, while its lease holds.</summary>
    WorkerEntry? FindWorker(string workerId);

    /// <summary>The players a worker has in rooms now; new rooms go to the worker with fewest.</summary>
    void ReportLoad(string workerId, int players);

    /// <summary>
    /// The least loaded worker for a new room, counted at once as one player busier so that the rooms asked
    /// for together spread out; <paramref name="self"/> wins a tie. Only workers whose lease holds; null when there is none.
    /// </summary>
    WorkerEntry? PlaceRoom(string self);

    /// <summary>
    /// Adds a new room; false when the version already has a room of that name on a worker whose lease holds
    /// (the name of a dead worker's room is free).
    /// </summary>
    bool TryAddRoom(RoomEntry room);

    /// <summary>Replaces the matchmaking state of a room its worker holds.</summary>
    void UpdateRoom(RoomEntry room);

    /// <summary>Removes the room if that worker holds it (a room of the name on another worker stays).</summary>
    void RemoveRoom(string gameVersion, string name, string workerId);

    /// <summary>The room, unless its worker's lease has run out.</summary>
    RoomEntry? FindRoom(string gameVersion, string name);

    /// <summary>
    /// The oldest room that a random join may enter: not private, open, visible, not full, of the seat
    /// count asked for (0: any), with every expected lobby property equal, on a worker whose lease holds.
    /// </summary>
    RoomEntry? FindRandom(string gameVersion, PropertyTable expected, int maxPlayers);
}
