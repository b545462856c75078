namespace Rooms.Server;

/// <summary>
/// Several room server workers in one process, one per core if asked: each with its own socket, lock and
/// rooms, all sharing one directory, so a client that reaches any of them is sent to the worker that holds
/// (or will hold) its room. Worker i listens on the first port plus i, or on a free port when the first is 0.
/// </summary>
public sealed class RoomCluster : IDisposable
{
    private readonly List<RoomServer> _workers = [];
    private readonly IRoomDirectory _directory;
    private readonly bool _ownsDirectory;

    /// <param name="directory">Shared with workers elsewhere (another machine); null for one of this process's own.</param>
    public RoomCluster(RoomServerSettings settings, int workers, IRoomDirectory? directory = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        _ownsDirectory = directory is null;
        _directory = directory ?? new MemoryRoomDirectory();
        for (var i = 0; i < workers; i++)
        {
            var own = settings.Copy();
            own.Port = settings.Port == 0 ? 0 : settings.Port + i;
            own.Directory = _directory;
            own.WorkerId = null;
            _workers.Add(new RoomServer(own));
        }
    }

    public IReadOnlyList<RoomServer> Workers => _workers;

    /// <summary>The first worker's port: the one to give clients (any worker would do).</summary>
    public int Port => _workers[0].Port;

    public long Received => _workers.Sum(w => w.Stats.Received);

    public long Relayed => _workers.Sum(w => w.Stats.Relayed);

    public long Kicked => _workers.Sum(w => w.Stats.Kicked);

    public int RoomCount => _workers.Sum(w => w.RoomCount);

    public void Start()
    {
        foreach (var worker in _workers)
        {
            worker.Start();
        }
    }

    public void Stop()
    {
        foreach (var worker in _workers)
        {
            worker.Stop();
        }
    }

    public void Dispose()
    {
        foreach (var worker in _workers)
        {
            worker.Dispose();
        }

        if (_ownsDirectory)
        {
            _directory.Dispose();
        }
    }
}
