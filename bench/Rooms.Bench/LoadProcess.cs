using System.Diagnostics;

namespace Rooms.Bench;

/// <summary>
/// One load process seen from the benchmark: this program run with <c>--load</c>, its clients on their own
/// threads and sockets. It prints READY once its rooms are set up, records on RECORD and on STOP prints its
/// latencies and exits.
/// </summary>
internal sealed class LoadProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

    /// <param name="cores">A taskset core list to keep the clients on, or null for wherever this program may run.</param>
    public LoadProcess(LoadSlice slice, string? cores)
    {
        var info = new ProcessStartInfo(cores is null ? "dotnet" : "taskset")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (cores is not null)
        {
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add(cores);
            info.ArgumentList.Add("dotnet");
        }

        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rooms.Bench.dll"));
        foreach (var argument in slice.ToArgs())
        {
            info.ArgumentList.Add(argument);
        }

        _process = Process.Start(info) ?? throw new InvalidOperationException("could not start a load process");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (_lines)
                {
                    _lines.Add(e.Data);
                }
            }
        };
        _process.BeginOutputReadLine();
    }

    public bool Ready => Find("READY") is not null;

    public bool HasExited => _process.HasExited;

    public void Tell(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
    }

    /// <summary>Stops the load and reads back its stream and call latencies.</summary>
    public (LatencyHistogram Streams, LatencyHistogram Calls) Results(TimeSpan timeout)
    {
        Tell("STOP");
        if (!_process.WaitForExit(timeout))
        {
            throw new TimeoutException("a load process did not report its latencies");
        }

        _process.WaitForExit();
        var streams = Find("STREAMS ") ?? throw new InvalidOperationException("a load process reported no latencies");
        var calls = Find("CALLS ")!;
        return (LatencyHistogram.Parse(streams["STREAMS ".Length..]), LatencyHistogram.Parse(calls["CALLS ".Length..]));
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _process.Dispose();
    }

    private string? Find(string prefix)
    {
        lock (_lines)
        {
            return _lines.Find(l => l.StartsWith(prefix, StringComparison.Ordinal));
        }
    }

    /// <summary>The load process's own side: runs the clients until told to stop.</summary>
    public static int Run(LoadSlice slice)
    {
        RoomsLog.MinimumLevel = RoomsLogLevel.Error;
        using ILoad load = slice.Mode == "bare" ? new BareLoad(slice) : new RoomsLoad(slice);
        var stop = false;
        var pumps = Enumerable.Range(0, slice.Threads).Select(t => new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                load.Pump(t, slice.Threads, Timing.SystemClock.Instance.Now);
                Thread.Sleep(1);
            }
        })
        { IsBackground = true }).ToArray();
        foreach (var pump in pumps)
        {
            pump.Start();
        }

        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref stop) && !load.Ready)
            {
                Thread.Sleep(50);
            }

            Console.WriteLine("READY");
        })
        { IsBackground = true };
        watcher.Start();
        while (Console.ReadLine() is { } line && line != "STOP")
        {
            if (line == "RECORD")
            {
                load.Streams.Recording = true;
                load.Calls.Recording = true;
            }
        }

        load.Streams.Recording = false;
        load.Calls.Recording = false;
        Volatile.Write(ref stop, true);
        foreach (var pump in pumps)
        {
            pump.Join();
        }

        Console.WriteLine("STREAMS " + load.Streams.ToLine());
        Console.WriteLine("CALLS " + load.Calls.ToLine());
        return 0;
    }
}
