namespace Rooms.Bench;

/// <summary>Relay latencies seen by one pump thread (no locking: each thread has its own).</summary>
internal sealed class LatencyLog
{
    public List<double> Streams { get; } = new(1 << 16);

    public List<double> Calls { get; } = new(1 << 14);

    public bool Recording { get; set; }

    public static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
