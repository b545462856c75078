/*
 * Starts a private redis-server for a test and returns from the constructor only once the server
 * accepts connections. The constructor picks a port, launches the process on it and polls until
 * Answers succeeds, so callers can use EndPoint straight away. Dispose kills the process and waits
 * for it to end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace EndToEnd.Tests.Support;

/// <summary>
/// A redis-server of the test's own on a free port of 127.0.0.1, keeping nothing on disk. Without redis-server
/// on the machine the test fails and says so.
/// </summary>
internal sealed class RedisProcess : IDisposable
{
    private readonly Process _process;

    public RedisProcess()
    {
        // Port 0 lets the system choose a free port. The listener is stopped before the launch
        // because redis-server has to bind that same port.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        try
        {
            _process = Process.Start(new ProcessStartInfo("redis-server", ["--port", Port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("redis-server is not installed on this machine: apt-get install redis-server (.ci/run does so when it is missing)");
        }

        // A started process is not yet listening, so this retries every 20 ms and gives up early
        // when the process exits.
        var deadline = DateTime.UtcNow + OnlineRound.StartTimeout;
        while (!Answers())
        {
            if (_process.HasExited || DateTime.UtcNow > deadline) throw new InvalidOperationException($"redis-server did not start on port {Port}");
            Thread.Sleep(20);
        }
    }

    public int Port { get; }

    public string EndPoint => $"127.0.0.1:{Port}";

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>
    /// A refused connection raises SocketException and counts as not ready; no Redis command is
    /// sent.
    /// </summary>
    private bool Answers()
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
