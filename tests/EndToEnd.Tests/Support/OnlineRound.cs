using System.Globalization;
using System.Text;

namespace EndToEnd.Tests.Support;

/// <summary>
/// A room server and the headless games of one test, all real processes on 127.0.0.1, on one time scale
/// so that a whole round takes well under a minute. Disposing ends every process and removes the
/// games' folders.
/// </summary>
internal sealed class OnlineRound : IDisposable
{
    /// <summary>
    /// Fast enough for a quick run, slow enough that the later games join the first one's room within
    /// its wait for players (30 s of round time, 7.5 s here) even on a loaded machine.
    /// </summary>
    public const double TimeScale = 4;

    /// <summary>Round seconds from the start of play to its end.</summary>
    public const double PlaySeconds = 120;

    /// <summary>
    /// A dropped game counts as gone after this long (real milliseconds): short, so the hand-over comes
    /// well before the end of a quickened round.
    /// </summary>
    public const int DropAfterMs = 2000;

    /// <summary>The game's exit code when its round is left before the end.</summary>
    public const int FailedExitCode = 3;

    /// <summary>Generous bounds for a loaded machine; a passing run never comes near them.</summary>
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan RoundTimeout = TimeSpan.FromSeconds(150);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawmead-e2e-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly List<GameProcess> _games = [];

    /// <param name="serverArgs">More options for the room server (its workers, its directory).</param>
    public OnlineRound(IEnumerable<string>? serverArgs = null)
    {
        Directory.CreateDirectory(_folder);
        Server = new ChildProcess("room server", BuiltOutputs.RoomServer,
        [
            "--port", "0", "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture),
            "--timeout", DropAfterMs.ToString(CultureInfo.InvariantCulture), .. serverArgs ?? [],
        ]);
        var line = Server.WaitForLine(l => l.StartsWith("PORT ", StringComparison.Ordinal), StartTimeout, "its port");
        Port = int.Parse(line.AsSpan(5), CultureInfo.InvariantCulture);
        var workers = Server.WaitForLine(l => l.StartsWith("WORKERS ", StringComparison.Ordinal), StartTimeout, "its workers' ports");
        WorkerPorts = [.. workers.Split(' ')[1..].Select(p => int.Parse(p, CultureInfo.InvariantCulture))];
    }

    public ChildProcess Server { get; }

    /// <summary>The first worker's port, which every game but the first connects to.</summary>
    public int Port { get; }

    /// <summary>Every worker's port, in order.</summary>
    public int[] WorkerPorts { get; }

    /// <summary>
    /// Starts the games: the first alone, on the given worker, until it has created the room (it is the room's
    /// master), then the others on the first worker, which find that room by matchmaking wherever it is.
    /// </summary>
    public GameProcess[] StartRoom(int games, int firstWorker = 0)
    {
        var first = Start("game-1", WorkerPorts[firstWorker]);
        first.Process.WaitForLine(l => l.Contains("Launcher: created room", StringComparison.Ordinal), StartTimeout, "a room of its own");
        for (int i = 2; i <= games; i++) Start($"game-{i}", Port);
        return [.. _games];
    }

    /// <summary>
    /// Starts one game per name, each playing the custom room of the name it types: the first alone until it has
    /// made the room, then the others, which join it by name.
    /// </summary>
    public GameProcess[] StartCustomRoom(params string[] typedNames)
    {
        var first = Start("game-1", Port, "--room", typedNames[0]);
        first.Process.WaitForLine(l => l.Contains("Launcher: created room", StringComparison.Ordinal), StartTimeout, "a room of its own");
        for (int i = 1; i < typedNames.Length; i++) Start($"game-{i + 1}", Port, "--room", typedNames[i]);
        return [.. _games];
    }

    /// <summary>Waits for a game to finish its round and checks that it ended well.</summary>
    public static RoundResult Finish(GameProcess game)
    {
        Assert.True(game.Process.WaitForExit(RoundTimeout), $"{game.Name} did not reach the end of the round in {RoundTimeout.TotalSeconds:F0} s");
        Assert.True(game.Process.ExitCode == 0, $"{game.Name} exited with {game.Process.ExitCode}");
        return game.ReadResult();
    }

    /// <summary>Every process's output and every game's log, for a failed test.</summary>
    public string Report()
    {
        var text = new StringBuilder();
        text.AppendLine($"=== {Server.Name} (pid {Server.Id}) ===").AppendLine(Tail(Server.Output));
        foreach (var game in _games)
        {
            var state = game.Process.HasExited ? $"exit {game.Process.ExitCode}" : "running";
            text.AppendLine($"=== {game.Name} (pid {game.Process.Id}, {state}): output ===").AppendLine(Tail(game.Process.Output));
            text.AppendLine($"=== {game.Name}: Player.log ===").AppendLine(Tail(game.Log));
        }
        return text.ToString();
    }

    public void Dispose()
    {
        foreach (var game in _games) game.Dispose();
        Server.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temp cleaning.
        }
    }

    private GameProcess Start(string name, int port, params string[] extraArgs)
    {
        var game = new GameProcess(name, _folder, port, TimeScale, extraArgs);
        _games.Add(game);
        return game;
    }

    // The start of a game's output is its sound bank and sheets; the end tells what went wrong.
    private static string Tail(string text, int lines = 150)
    {
        var all = text.Split('\n');
        return all.Length <= lines ? text : $"... ({all.Length - lines} lines before)\n" + string.Join('\n', all[^lines..]);
    }
}
