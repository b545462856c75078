using System.Globalization;
using System.Text.RegularExpressions;

namespace EndToEnd.Tests.Support;

/// <summary>A headless game that takes the casual route online (into a public room, or a custom one), plays itself and writes its round result.</summary>
internal sealed partial class GameProcess : IDisposable
{
    /// <param name="extraArgs">More of the game's options, such as a custom room to play in.</param>
    public GameProcess(string name, string folder, int port, double timeScale, params string[] extraArgs)
    {
        Name = name;
        // A data folder of its own per game (its cloud saves are kept inside it): games sharing one would be
        // one player's devices, restoring each other's saves.
        DataFolder = Path.Combine(folder, name, "data");
        ResultPath = Path.Combine(folder, name, "result.json");
        Directory.CreateDirectory(DataFolder);
        Process = new ChildProcess(name, BuiltOutputs.Game,
        [
            "--headless", "--route", "casual", "--server", $"127.0.0.1:{port}",
            "--time-scale", timeScale.ToString(CultureInfo.InvariantCulture),
            "--autoplay", "--data", DataFolder, "--result", ResultPath, .. extraArgs,
        ]);
    }

    public string Name { get; }

    public string DataFolder { get; }

    public string ResultPath { get; }

    public ChildProcess Process { get; }

    /// <summary>Waits for the round to reach a state (the game logs each one it enters); returns the id of the game's own dog.</summary>
    public int WaitForState(string state, TimeSpan timeout)
    {
        var line = Process.WaitForLine(l => l.Contains($"Round result: {state} at", StringComparison.Ordinal), timeout, $"the round's {state}");
        return int.Parse(LocalDog().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    public RoundResult ReadResult() => RoundResult.Read(ResultPath);

    /// <summary>The room time at which the game saw each state of the round begin, from its output.</summary>
    public Dictionary<string, double> StateTimes()
    {
        var times = new Dictionary<string, double>();
        foreach (Match m in StateLine().Matches(Process.Output))
            times[m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return times;
    }

    /// <summary>The game's log (the file, with times), or what it says about why there is none.</summary>
    public string Log
    {
        get
        {
            var path = Path.Combine(DataFolder, "Player.log");
            return File.Exists(path) ? File.ReadAllText(path) : $"(no log at {path})";
        }
    }

    public void Dispose() => Process.Dispose();

    [GeneratedRegex(@"local dog (-?\d+)")]
    private static partial Regex LocalDog();

    [GeneratedRegex(@"Round result: (\w+) at room time (-?[\d.]+)")]
    private static partial Regex StateLine();
}
