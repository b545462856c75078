using System.Runtime;

namespace Round.Bench;

/// <summary>
/// Where a round's wall time goes, phase by phase: the set-up of the host and the room, the scene's load up
/// to the countdown, the countdown, play, and the end up to the results. Beside each phase's wall time, how
/// many methods the runtime compiled in it (on every thread: the optimising tier compiles in the background)
/// and how long it spent compiling, so the cold round's extra can be split into compiling and our own work.
/// </summary>
internal sealed class RoundPhases
{
    public const int SetUp = 0, Load = 1, Countdown = 2, Play = 3, End = 4;
    private static readonly string[] Names = ["set-up", "load", "countdown", "play", "end"];

    private readonly double[] _wall = new double[Names.Length];
    private readonly long[] _frames = new long[Names.Length];
    private readonly long[] _methods = new long[Names.Length];
    private readonly double[] _jitMs = new double[Names.Length];
    private readonly long[] _bytes = new long[Names.Length];

    private long _startTicks, _startMethods, _startBytes;
    private TimeSpan _startJit;

    public double RoundWall => _wall[Load] + _wall[Countdown] + _wall[Play] + _wall[End];

    public void Begin()
    {
        _startMethods = JitInfo.GetCompiledMethodCount(currentThread: false);
        _startJit = JitInfo.GetCompilationTime(currentThread: false);
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Adds the time since <see cref="Begin"/> to the phase, as one frame of it unless it is the set-up.</summary>
    public void Add(int phase)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        _wall[phase] += (now - _startTicks) / (double)System.Diagnostics.Stopwatch.Frequency;
        _methods[phase] += JitInfo.GetCompiledMethodCount(currentThread: false) - _startMethods;
        _jitMs[phase] += (JitInfo.GetCompilationTime(currentThread: false) - _startJit).TotalMilliseconds;
        _bytes[phase] += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (phase != SetUp) _frames[phase]++;
    }

    public void Print(TextWriter output, string name)
    {
        output.WriteLine($"  {name}, by phase: wall ms / frames / methods compiled / compiling ms / KB allocated");
        for (int i = 0; i < Names.Length; i++)
            output.WriteLine($"    {Names[i],-9} {_wall[i] * 1000,8:0.0} {_frames[i],6} {_methods[i],6} {_jitMs[i],8:0.0} {_bytes[i] / 1024.0,9:0.0}");
    }
}
