using System.Diagnostics;
using Rooms;
using Rooms.Bench;

// Relay benchmark: rooms of clients streaming at the game's send rate plus remote calls, spread over several
// load processes, against one server process on loopback: the room server, and in the same run a bare relay
// on the same transport for comparison. Prints messages in and out per second, relay latency (sender's send
// to the packet's arrival at the receiver) p50 / p99 / max, the server's CPU per second and its memory.
//   dotnet run -c Release --project bench/Rooms.Bench -- [--rooms 100] [--players 4] [--seconds 30] [--mode both] [--cores 0]
var options = BenchOptions.Parse(args);
if (options.Load is { } slice)
{
    return LoadProcess.Run(slice);
}

if (options.BareRelay)
{
    return BareRelay.Run(options.TickMs);
}

RoomsLog.MinimumLevel = RoomsLogLevel.Warning;

// The clients keep off the server's cores: otherwise a pinned server shares its core with them.
var loadCores = options.Cores is null ? null : CoreList.Without(options.Cores);
Console.WriteLine($"{options.Rooms} rooms x {options.PlayersPerRoom} clients over {options.Processes} load processes, {options.Seconds} s, "
    + $"{options.CallsPerSecond} calls/s per client, server on cores {options.Cores ?? "any"}, clients on cores {loadCores ?? "any"}");
foreach (var mode in options.Mode == "both" ? new[] { "rooms", "bare" } : [options.Mode])
{
    Measure(mode);
}

return 0;

void Measure(string mode)
{
    using var server = mode == "bare"
        ? ServerProcess.Start(Path.Combine(AppContext.BaseDirectory, "Rooms.Bench.dll"), ["--bare-relay", "--tick-ms", options.TickMs.ToString()], options.Cores)
        : ServerProcess.Start(options.ServerDll ?? Path.Combine(AppContext.BaseDirectory, "Rooms.Server.dll"), ["--port", "0", "--quiet", .. options.ServerArgs], options.Cores);
    var loads = new List<LoadProcess>();
    try
    {
        var setup = Stopwatch.StartNew();
        var processes = Math.Min(options.Processes, options.Rooms);
        for (var p = 0; p < processes; p++)
        {
            var first = options.Rooms * p / processes;
            var count = (options.Rooms * (p + 1) / processes) - first;
            loads.Add(new LoadProcess(new LoadSlice(mode, "127.0.0.1", server.Port, first, count, options.PlayersPerRoom, options.CallsPerSecond, options.PumpThreads), loadCores));
        }

        var deadline = DateTime.UtcNow.AddSeconds(180);
        while (!loads.TrueForAll(l => l.Ready))
        {
            if (DateTime.UtcNow > deadline || loads.Exists(l => l.HasExited))
            {
                throw new TimeoutException($"{mode}: the rooms were not set up within 180 s ({loads.Count(l => l.Ready)} of {loads.Count} load processes ready)");
            }

            Thread.Sleep(100);
        }

        Console.WriteLine($"[{mode}] set up in {setup.Elapsed.TotalSeconds:F1} s");
        Thread.Sleep(2000);
        loads.ForEach(l => l.Tell("RECORD"));
        var cpuStart = server.CpuTime;
        var statsStart = server.Stats();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(options.Seconds));
        var elapsed = clock.Elapsed.TotalSeconds;
        var cpu = (server.CpuTime - cpuStart).TotalSeconds / elapsed;
        var statsEnd = server.Stats();
        var memory = server.WorkingSet / (1024.0 * 1024.0);
        var streams = new LatencyHistogram();
        var calls = new LatencyHistogram();
        foreach (var load in loads)
        {
            var (s, c) = load.Results(TimeSpan.FromSeconds(60));
            streams.Merge(s);
            calls.Merge(c);
        }

        var all = new LatencyHistogram();
        all.Merge(streams);
        all.Merge(calls);
        double PerSecond(string counter) => statsEnd.TryGetValue(counter, out var end) ? (end - statsStart[counter]) / elapsed : double.NaN;
        var received = PerSecond("received");
        var relayed = PerSecond("relayed");
        var gen0 = PerSecond("gc0");
        var gen2 = PerSecond("gc2");
        var allocated = PerSecond("allocated") / (1024.0 * 1024.0);
        Console.WriteLine($"[{mode}] server CPU:        {cpu:F3} s per s ({cpu * 100:F1}% of one core), memory {memory:F0} MB");
        Console.WriteLine($"[{mode}] messages in/s:     {received:F0} from clients; out/s {relayed:F0} to clients");
        Console.WriteLine($"[{mode}] server GC:         {allocated:F2} MB allocated per s, {gen0:F2} gen0 and {gen2:F2} gen2 collections per s");
        Console.WriteLine($"[{mode}] latency (all):     {Describe(all)}");
        Console.WriteLine($"[{mode}] latency (streams): {Describe(streams)}");
        Console.WriteLine($"[{mode}] latency (calls):   {Describe(calls)}");
        Console.WriteLine($"RESULT mode={mode} rooms={options.Rooms} players={options.PlayersPerRoom} in={received:F0} out={relayed:F0} "
            + $"p50={all.Percentile(0.5) * 1000:F2} p99={all.Percentile(0.99) * 1000:F2} max={all.Max * 1000:F1} cpu={cpu:F3} mem={memory:F0} alloc={allocated:F2} gc0={gen0:F2}");
    }
    finally
    {
        loads.ForEach(l => l.Dispose());
    }
}

static string Describe(LatencyHistogram h) =>
    $"p50 {h.Percentile(0.5) * 1000:F2} ms, p99 {h.Percentile(0.99) * 1000:F2} ms, max {h.Max * 1000:F1} ms ({h.Count} samples)";
