using System.Globalization;
using System.Text;

namespace Rooms.Bench;

/// <summary>
/// Relay latencies in 10 microsecond buckets up to 2 s, counted from any thread (the transports' receive
/// threads record as a packet arrives). Merged across client processes through <see cref="ToLine"/>.
/// </summary>
internal sealed class LatencyHistogram
{
    private const double BucketSeconds = 10e-6;
    private const int Buckets = 200_000;
    private readonly long[] _counts = new long[Buckets + 1];
    private long _maxTicks;

    public volatile bool Recording;

    public long Count
    {
        get
        {
            long total = 0;
            foreach (var c in _counts)
            {
                total += c;
            }

            return total;
        }
    }

    /// <summary>Seconds of the slowest sample.</summary>
    public double Max => Interlocked.Read(ref _maxTicks) * BucketSeconds;

    public void Add(double seconds)
    {
        if (!Recording)
        {
            return;
        }

        var bucket = (long)Math.Max(0, seconds / BucketSeconds);
        Interlocked.Increment(ref _counts[Math.Min(bucket, Buckets)]);
        long seen;
        while (bucket > (seen = Interlocked.Read(ref _maxTicks)) && Interlocked.CompareExchange(ref _maxTicks, bucket, seen) != seen)
        {
        }
    }

    /// <summary>Seconds below which the fraction <paramref name="p"/> of the samples lie (the bucket's upper edge).</summary>
    public double Percentile(double p)
    {
        var total = Count;
        if (total == 0)
        {
            return double.NaN;
        }

        var target = (long)Math.Ceiling(p * total);
        long seen = 0;
        for (var i = 0; i <= Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= target)
            {
                return (i + 1) * BucketSeconds;
            }
        }

        return Max;
    }

    public void Merge(LatencyHistogram other)
    {
        for (var i = 0; i <= Buckets; i++)
        {
            _counts[i] += other._counts[i];
        }

        _maxTicks = Math.Max(_maxTicks, other._maxTicks);
    }

    /// <summary>The non-empty buckets as "bucket:count" pairs, the max first.</summary>
    public string ToLine()
    {
        var line = new StringBuilder();
        line.Append(_maxTicks.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i <= Buckets; i++)
        {
            if (_counts[i] != 0)
            {
                line.Append(' ').Append(i.ToString(CultureInfo.InvariantCulture)).Append(':').Append(_counts[i].ToString(CultureInfo.InvariantCulture));
            }
        }

        return line.ToString();
    }

    public static LatencyHistogram Parse(string line)
    {
        var histogram = new LatencyHistogram();
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        histogram._maxTicks = long.Parse(fields[0], CultureInfo.InvariantCulture);
        foreach (var field in fields.AsSpan(1))
        {
            var colon = field.IndexOf(':');
            histogram._counts[int.Parse(field.AsSpan(0, colon), CultureInfo.InvariantCulture)] = long.Parse(field.AsSpan(colon + 1), CultureInfo.InvariantCulture);
        }

        return histogram;
    }
}
