using System.Diagnostics;

namespace Rooms.Timing;

/// <summary>The process's high-resolution monotonic clock. Shared by clients and an in-process server.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private static readonly double TickSeconds = 1.0 / Stopwatch.Frequency;

    public double Now => Stopwatch.GetTimestamp() * TickSeconds;
}
