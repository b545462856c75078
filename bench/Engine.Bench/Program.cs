using System.Diagnostics;
using Engine;

namespace Engine.Bench;

/// <summary>
/// Frame-loop figures: one frame of a scene with 1,000 objects of which 200 carry an updating
/// component, and one raise of a game event with 10 listeners. Prints time and bytes allocated per op.
/// Usage: dotnet run -c Release --project bench/Engine.Bench [-- --quick]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool quick = args.Contains("--quick");
        EngineLog.WriteToConsole = false;
        Report("frame: 1000 objects, 200 updating", FrameBench.Run(quick ? 500 : 5000));
        Report("event raise: 10 listeners", EventRaiseBench.Run(quick ? 10_000 : 1_000_000));
        foreach (var (name, run) in SteadyStateBench.All()) Report(name, run(quick ? 500 : 5000));
        return 0;
    }

    private static void Report(string name, (double nsPerOp, double bytesPerOp) r)
        => Console.WriteLine($"{name,-38} {r.nsPerOp,12:F1} ns/op {r.bytesPerOp,10:F2} B/op");

    /// <summary>Times <paramref name="op"/> after a warm-up, with the allocations on this thread.</summary>
    public static (double nsPerOp, double bytesPerOp) Measure(int iterations, Action op)
    {
        for (int i = 0; i < Math.Min(iterations, 1000); i++) op();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < iterations; i++) op();
        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed.TotalNanoseconds / iterations, (double)allocated / iterations);
    }
}
