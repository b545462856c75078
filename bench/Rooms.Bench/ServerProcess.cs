using System.Diagnostics;

namespace Rooms.Bench;

/// <summary>
/// The server under test (the room server or the bare relay) in a child process, so its CPU time and memory
/// are its own, pinned to the given cores when asked. Talks over stdin/stdout.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly object _gate = new();
    private string? _lastStats;

    private ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    /// <param name="cores">A taskset core list ("0", "0-3") or null for any core.</param>
    public static ServerProcess Start(string dll, IEnumerable<string> arguments, string? cores)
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

        info.ArgumentList.Add(dll);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the room server");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("PORT ", StringComparison.Ordinal))
            {
                var server = new ServerProcess(process, int.Parse(line[5..]));
                server.ReadRest();
                return server;
            }
        }

        throw new InvalidOperationException("room server exited before reporting its port");
    }

    public TimeSpan CpuTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>Bytes of memory the server holds now.</summary>
    public long WorkingSet
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    /// <summary>
    /// Asks the server for its counters and waits for the answer line: received and relayed, and from builds that
    /// report them its garbage collections (gc0, gc1, gc2) and bytes allocated.
    /// </summary>
    public IReadOnlyDictionary<string, long> Stats()
    {
        lock (_gate)
        {
            _lastStats = null;
        }

        _process.StandardInput.WriteLine("stats");
        _process.StandardInput.Flush();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            lock (_gate)
            {
                if (_lastStats is not null)
                {
                    return _lastStats.Split(' ').Skip(1).Select(f => f.Split('=')).ToDictionary(f => f[0], f => long.Parse(f[1]));
                }
            }

            Thread.Sleep(5);
        }

        throw new TimeoutException("room server did not answer 'stats'");
    }

    public void Dispose()
    {
        try
        {
            _process.StandardInput.WriteLine("quit");
            _process.StandardInput.Flush();
            if (!_process.WaitForExit(5000))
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

    private void ReadRest()
    {
        var thread = new Thread(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("STATS ", StringComparison.Ordinal))
                {
                    lock (_gate)
                    {
                        _lastStats = line;
                    }
                }
            }
        });
        thread.IsBackground = true;
        thread.Start();
    }
}
