namespace Rooms.Bench;

/// <summary>The clients of one load process: set up their rooms, then stream and call until stopped.</summary>
internal interface ILoad : IDisposable
{
    /// <summary>Every room of this process is full and every client hears every other.</summary>
    bool Ready { get; }

    LatencyHistogram Streams { get; }

    LatencyHistogram Calls { get; }

    /// <summary>One pass over the clients of pump thread <paramref name="thread"/> of <paramref name="threads"/>.</summary>
    void Pump(int thread, int threads, double now);
}
