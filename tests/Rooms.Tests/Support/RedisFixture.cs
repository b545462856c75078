using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Rooms.Server;

namespace Rooms.Tests.Support;

/// <summary>
/// A real redis-server on 127.0.0.1 for the tests of one class, on a free port, keeping nothing on disk.
/// Each test takes its own key prefix, so tests never see each other's rooms. Without redis-server on the
/// machine the tests that need it fail and say so: they never pass without having run.
/// </summary>
public sealed class RedisFixture : IDisposable
{
    private readonly Process? _process;
    private readonly string? _missing;
    private int _prefixes;

    public RedisFixture()
    {
        var port = FreePort();
        try
        {
            _process = Process.Start(new ProcessStartInfo("redis-server", ["--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            _missing = "redis-server is not installed on this machine: apt-get install redis-server (.ci/run does so when it is missing)";
            return;
        }

        EndPoint = $"127.0.0.1:{port}";
        var deadline = DateTime.UtcNow + NetSession.Deadline;
        while (!Answers(port))
        {
            if (_process!.HasExited || DateTime.UtcNow > deadline)
            {
                _missing = $"redis-server did not start on port {port}";
                return;
            }

            Thread.Sleep(20);
        }
    }

    public string EndPoint { get; } = "";

    /// <summary>"memory" or "redis": the directory kinds every directory test runs on.</summary>
    public IRoomDirectory NewDirectory(string kind) => kind == "redis" ? NewDirectory() : new MemoryRoomDirectory();

    /// <summary>A directory on this Redis with keys of its own; fails the test when there is no Redis.</summary>
    public RedisRoomDirectory NewDirectory()
    {
        if (_missing is not null)
        {
            Assert.Fail(_missing);
        }

        return new RedisRoomDirectory(EndPoint, $"test{Interlocked.Increment(ref _prefixes)}:");
    }

    public void Dispose()
    {
        if (_process is { HasExited: false })
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process?.Dispose();
    }

    private static bool Answers(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
