using System.Diagnostics.Tracing;

namespace Round.Bench;

/// <summary>
/// What the rounds allocate, by type: the runtime reports a sample about every 100 KB allocated (its
/// allocation tick), with the type of the object that crossed the mark, so over a few rounds the counts
/// share out the bytes by type. Only while <see cref="Sampling"/> is set, so the set-up between rounds
/// does not count.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _byType = new();
    private volatile bool _sampling;

    public bool Sampling { get => _sampling; set => _sampling = value; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_sampling || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }

    public void Print(TextWriter to)
    {
        // The runtime hands the events over on a thread of its own, a moment late.
        Thread.Sleep(500);
        lock (_byType)
        {
            int all = Math.Max(1, _byType.Values.Sum());
            to.WriteLine($"allocation samples by type (each about 100 KB; {all} in all):");
            foreach (var pair in _byType.OrderByDescending(p => p.Value))
                to.WriteLine($"  {pair.Value,5}  {100.0 * pair.Value / all,5:0.0} %  {pair.Key}");
        }
    }
}
