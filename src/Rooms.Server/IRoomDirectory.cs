using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// Which worker holds which room, shared by every worker of the service: what matchmaking, joins by name
/// and the placement of new rooms look at. The rooms themselves (players, master, objects, time-outs) stay
/// inside the worker that holds them; the directory only knows where they are and what a match needs.
/// Called under a worker's lock, by several workers at once.
/// </summary>
public interface IRoomDirectory : IDisposable
{
    /// <summary>Announces a worker that can take clients (or updates its address).</summary>
    void AddWorker(WorkerEntry worker);

    /// <summary>Takes a stopping worker out, and every room it held with it.</summary>
    void RemoveWorker(string workerId);

    public WorkerEntry? FindWorker(string workerId);

    /// <summary>The players a worker has in rooms now; new rooms go to the worker with fewest.</summary>
    void ReportLoad(string workerId, int players);

    /// <summary>
    /// The least loaded worker for a new room, counted at once as one player busier so that the rooms asked
    /// for together spread out; <paramref name="self"/> wins a tie. Null when no worker is known.
    /// </summary>
    WorkerEntry? PlaceRoom(string self);

    /// <summary>Adds a new room; false when the version already has a room of that name.</summary>
    bool TryAddRoom(RoomEntry room);

    /// <summary>Replaces the matchmaking state of a room its worker holds.</summary>
    void UpdateRoom(RoomEntry room);

    void RemoveRoom(string gameVersion, string name);

    RoomEntry? FindRoom(string gameVersion, string name);

    /// <summary>
    /// The oldest room that a random join may enter: not private, open, visible, not full, of the seat
    /// count asked for (0: any), with every expected lobby property equal.
    /// </summary>
    RoomEntry? FindRandom(string gameVersion, PropertyTable expected, int maxPlayers);
}
