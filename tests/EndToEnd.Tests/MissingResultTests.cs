using EndToEnd.Tests.Support;

namespace EndToEnd.Tests;

/// <summary>
/// A headless run asked for a round result that it cannot honestly give: it says why, writes nothing and
/// exits with 3, so a script never mistakes it for a round played.
/// </summary>
public sealed class MissingResultTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawmead-e2e-" + Guid.NewGuid().ToString("N")[..8]);

    private string ResultPath => Path.Combine(_folder, "result.json");

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Frames_that_run_out_before_the_round_ends_exit_3_and_say_so()
    {
        var output = Run("--frames", "30");

        Assert.Contains("[stderr] Pawmead: no round result: the run's 30 frames ran out before the round ended.", output);
    }

    [Fact]
    public void A_server_that_does_not_answer_is_said_plainly_and_the_offline_round_is_no_result()
    {
        // A port where no room server listens; game time at 10 times real time makes the wait for an answer short.
        int port = FreeUdpPort();
        var output = Run("--server", $"127.0.0.1:{port}", "--route", "casual", "--time-scale", "10");

        Assert.Contains($"The room server at 127.0.0.1:{port} did not answer within", output);
        Assert.Contains("playing offline", output);
        Assert.Contains("no round result: the round was asked for online, but the room server could not be reached", output);
        Assert.Contains("did not answer within", File.ReadAllText(Path.Combine(_folder, "data", "Player.log")));
    }

    private string Run(params string[] args)
    {
        using var game = new ChildProcess("game", BuiltOutputs.Game,
            ["--headless", "--data", Path.Combine(_folder, "data"), "--result", ResultPath, .. args]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), $"the game still ran:\n{game.Output}");
        Assert.Equal(3, game.ExitCode);
        Assert.False(File.Exists(ResultPath), "a result was written");
        return game.Output;
    }

    private static int FreeUdpPort()
    {
        using var socket = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }
}
