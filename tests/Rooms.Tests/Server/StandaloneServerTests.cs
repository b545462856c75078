/*
 * Starts the server program with dotnet as a child process and judges it from outside, by its exit
 * code, its output and a real client's connection. Two tests let it run to its own end, with bad
 * options or a request for help. The third reads the chosen port from the output, closes the
 * input, joins a room and then sends a signal. That order matters: the client must be in a room
 * when the stop comes, so that it can see the disconnect.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Rooms.Client;
using Rooms.Tests.Support;

namespace Rooms.Tests.Server;

/// <summary>The standalone server program as a child process: its command line, its life without a terminal, its stop.</summary>
public sealed class StandaloneServerTests
{
    private const int SigTerm = 15;

    /// <summary>
    /// A null value passes the option alone: once where a value is missing, once where the option
    /// is unknown.
    /// </summary>
    [Theory]
    [InlineData("--port", "abc")]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--bind", "999.1.1.1")]
    [InlineData("--bind", "1")]
    [InlineData("--timeout", "soon")]
    [InlineData("--max-players", "0")]
    [InlineData("--max-property-keys", "1e6")]
    [InlineData("--time-scale", "0")]
    [InlineData("--workers", "0")]
    [InlineData("--lease", "100")]
    [InlineData("--redis", "localhost")]
    [InlineData("--redis", "localhost:0")]
    [InlineData("--port", null)]
    [InlineData("--frobnicate", null)]
    public void A_bad_option_is_one_line_naming_it_and_its_value_and_exit_code_2(string option, string? value)
    {
        string[] args = value is null ? [option] : [option, value];
        using var server = Start(args);
        // Reading to the end returns when the program closes the stream, normally at its exit, so
        // the wait below covers just the last of the shutdown.
        var errors = server.StandardError.ReadToEnd();
        server.StandardOutput.ReadToEnd();
        Assert.True(server.WaitForExit(30_000), "the server did not exit");

        Assert.Equal(2, server.ExitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line also rules out a stack trace or a usage text around the message.
        Assert.Single(lines);
        Assert.Contains(option, lines[0]);
        if (value is not null)
        {
            Assert.Contains($"'{value}'", lines[0]);
        }
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        using var server = Start(["--help"]);
        var help = server.StandardOutput.ReadToEnd();
        Assert.True(server.WaitForExit(30_000), "the server did not exit");

        Assert.Equal(0, server.ExitCode);
        foreach (var option in new[] { "--port", "--bind", "--timeout", "--max-players", "--max-buffered-bytes-per-player", "--max-blob-bytes", "--time-scale", "--workers", "--lease", "--redis", "--redis-prefix", "--public-address", "--native-sockets", "--stats", "--quiet" })
        {
            Assert.Contains(option, help);
        }
    }

    [Fact]
    public async Task With_its_input_closed_it_keeps_serving_until_sigterm_then_stops_cleanly()
    {
        // Port 0 lets the system pick a free port, so the test cannot collide with another server;
        // the real number comes from the output.
        using var server = Start(["--port", "0"]);
        var output = new List<string>();
        var port = 0;
        while (server.StandardOutput.ReadLine() is { } line)
        {
            output.Add(line);
            if (line.StartsWith("PORT ", StringComparison.Ordinal))
            {
                // Skips the five characters of "PORT ", so "PORT 4321" gives 4321.
                port = int.Parse(line[5..]);
                break;
            }
        }

        Assert.True(port > 0, string.Join('\n', output));
        // Keeps emptying the output pipe, since a full one would block the server on its next
        // write, and collects the closing message for the check after the stop.
        var rest = Task.Run(() => server.StandardOutput.ReadToEnd());

        // As when started with < /dev/null, from a script or under a service manager.
        server.StandardInput.Close();
        // Gives the server time to react to the closed input; checked at once, it could still be
        // running on its way out.
        Thread.Sleep(500);
        Assert.False(server.HasExited, "the server stopped when its input closed");

        using var player = new TestPlayer("late");
        Assert.True(player.Client.Connect("127.0.0.1", port));
        Pump(player, () => player.Client.State == ClientState.ConnectedToMaster, "connected");
        Assert.True(player.Client.CreateRoom("park"));
        Pump(player, () => player.Client.InRoom, "in a room");

        // Zero means the signal was sent, not that the server has stopped; the wait after it shows
        // that.
        Assert.Equal(0, Kill(server.Id, SigTerm));
        Assert.True(server.WaitForExit(30_000), "the server did not stop on SIGTERM");
        Assert.Equal(0, server.ExitCode);
        Assert.Contains("room server stopped", await rest.WaitAsync(NetSession.Deadline));
        // The client learns of the stop only while it is serviced, so it is pumped once more after
        // the process has gone.
        Pump(player, () => player.Client.State == ClientState.Disconnected, "told of the stop");
    }

    /// <summary>
    /// The C library's kill, which .NET does not offer with a choice of signal on Process; it ties
    /// the test to Unix-like systems.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private static Process Start(string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server's assembly is expected beside the test assembly, and the argument list passes
        // values on without any quoting by hand.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rooms.Server.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("the room server did not start");
    }

    /// <summary>
    /// Services the client by hand until the condition holds, and throws with the awaited step's
    /// name once the shared deadline has passed.
    /// </summary>
    private static void Pump(TestPlayer player, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + NetSession.Deadline;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Timed out waiting for: {what}");
            }

            player.Client.Service();
            Thread.Sleep(1);
        }
    }
}
