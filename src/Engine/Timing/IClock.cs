namespace Engine;

/// <summary>The wall clock the engine reads: real seconds since start and the local date-time.</summary>
public interface IClock
{
    double RealSeconds { get; }
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double RealSeconds => _watch.Elapsed.TotalSeconds;
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told: the headless host advances it by each stepped delta.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime? startUtc = null) => UtcNow = startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public double RealSeconds { get; private set; }
    public DateTime UtcNow { get; private set; }
    public DateTime LocalNow => UtcNow.ToLocalTime();

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "Clocks do not run backwards.");
        RealSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    public void SetUtc(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
