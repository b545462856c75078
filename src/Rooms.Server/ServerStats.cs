namespace Rooms.Server;

/// <summary>Counters a host can read while the server runs (the benchmark prints them).</summary>
public sealed class ServerStats
{
    private long _received;
    private long _relayed;
    private long _kicked;

    /// <summary>Messages read from clients.</summary>
    public long Received => Interlocked.Read(ref _received);

    /// <summary>Messages sent to clients, one per recipient.</summary>
    public long Relayed => Interlocked.Read(ref _relayed);

    /// <summary>Connections closed for malformed or oversized packets.</summary>
    public long Kicked => Interlocked.Read(ref _kicked);

    internal void CountReceived() => Interlocked.Increment(ref _received);

    internal void CountRelayed() => Interlocked.Increment(ref _relayed);

    internal void CountKicked() => Interlocked.Increment(ref _kicked);
}
