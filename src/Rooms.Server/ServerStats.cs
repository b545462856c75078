namespace Rooms.Server;

/// <summary>Counters a host can read while the server runs (the benchmark prints them).</summary>
public sealed class ServerStats
{
    private long _received;
    private long _relayed;
    private long _kicked;
    private long _faults;

    /// <summary>Messages read from clients.</summary>
    public long Received => Interlocked.Read(ref _received);

    /// <summary>Messages sent to clients, one per recipient.</summary>
    public long Relayed => Interlocked.Read(ref _relayed);

    /// <summary>Connections closed for malformed or oversized packets.</summary>
    public long Kicked => Interlocked.Read(ref _kicked);

    /// <summary>Packets whose handling failed inside the server (a bug, never a client's fault); the sender is closed.</summary>
    public long Faults => Interlocked.Read(ref _faults);

    internal void CountReceived() => Interlocked.Increment(ref _received);

    internal void CountRelayed() => Interlocked.Increment(ref _relayed);

    internal void CountKicked() => Interlocked.Increment(ref _kicked);

    internal void CountFault() => Interlocked.Increment(ref _faults);
}
