using System.Diagnostics;

namespace EndToEnd.Tests.Support;

/// <summary>
/// A process this test started (dotnet running a built assembly), with its output gathered line by line
/// as it comes, so a test can wait for a line and show everything when it fails. Disposing kills it if
/// it still runs.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly object _gate = new();

    /// <param name="unset">Environment variables the child runs without (a machine without a display).</param>
    public ChildProcess(string name, string dll, IEnumerable<string> arguments, IEnumerable<string>? unset = null)
    {
        Name = name;
        var info = new ProcessStartInfo(BuiltOutputs.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The room server reads commands from it; disposing kills the child, so none outlives its test.
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var variable in unset ?? []) info.Environment.Remove(variable);
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Add(e.Data, "");
        _process.ErrorDataReceived += (_, e) => Add(e.Data, "[stderr] ");
        if (!_process.Start()) throw new InvalidOperationException($"{name} did not start.");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Name { get; }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>The first output line that passes the test, waiting for it; fails when the process ends first or time runs out.</summary>
    public string WaitForLine(Func<string, bool> match, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        int seen = 0;
        while (true)
        {
            lock (_gate)
            {
                for (; seen < _lines.Count; seen++)
                {
                    if (match(_lines[seen])) return _lines[seen];
                }
            }
            if (_process.HasExited)
            {
                // The last lines may still be on their way after the exit.
                _process.WaitForExit();
                lock (_gate)
                {
                    for (; seen < _lines.Count; seen++)
                    {
                        if (match(_lines[seen])) return _lines[seen];
                    }
                }
                throw new InvalidOperationException($"{Name} exited ({_process.ExitCode}) before {what}.");
            }
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"{Name}: no {what} within {timeout.TotalSeconds:F0} s.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits for the process to end; false when time ran out first.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Ends the process at once, as a crash or a pulled plug would: no goodbye reaches anybody.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public string Output
    {
        get
        {
            lock (_gate) return string.Join('\n', _lines);
        }
    }

    public void Dispose()
    {
        try
        {
            Kill();
        }
        catch (InvalidOperationException)
        {
            // Never started, or already reaped.
        }
        _process.Dispose();
    }

    private void Add(string? line, string prefix)
    {
        if (line == null) return;
        lock (_gate) _lines.Add(prefix + line);
    }
}
