using System.Diagnostics.Tracing;

namespace Round.Bench;

/// <summary>
/// What the rounds allocate, by type: the runtime reports a sample about every 100 KB allocated (its
/// allocation tick), with the type of the object that crossed the mark, so over a few rounds the counts
/// share out the bytes by type. Only samples stamped inside a window of <see cref="Sampling"/> count: the
/// runtime hands them over late, on a thread of its own, when the set-up of the next round may be running.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly List<(DateTime at, string type)> _samples = new();
    private readonly List<(DateTime from, DateTime to)> _windows = new();
    private readonly object _gate = new();
    private DateTime? _openedAt;

    public bool Sampling
    {
        get => _openedAt != null;
        set
        {
            if (value == Sampling) return;
            var now = DateTime.UtcNow;
            if (value) _openedAt = now;
            else
            {
                lock (_gate) _windows.Add((_openedAt!.Value, now));
                _openedAt = null;
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        lock (_gate) _samples.Add((e.TimeStamp.ToUniversalTime(), type));
    }

    public void Print(TextWriter to)
    {
        Sampling = false;
        // Let the last samples come in.
        Thread.Sleep(1000);
        Dictionary<string, int> byType;
        lock (_gate)
        {
            byType = _samples.Where(s => _windows.Any(w => s.at >= w.from && s.at <= w.to))
                .GroupBy(s => s.type).ToDictionary(g => g.Key, g => g.Count());
        }
        int all = Math.Max(1, byType.Values.Sum());
        to.WriteLine($"allocation samples by type in steady play (each about 100 KB; {all} in all):");
        foreach (var pair in byType.OrderByDescending(p => p.Value))
            to.WriteLine($"  {pair.Value,5}  {100.0 * pair.Value / all,5:0.0} %  {pair.Key}");
    }
}
