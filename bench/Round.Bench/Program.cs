using System.Diagnostics;
using System.Globalization;
using Bench.Shared;
using Engine;
using Net;
using Round.Bench;

// Whole offline casual rounds, headless, at 60 frames and 50 physics steps per simulated second, one after
// another in one process. The first round is the cold one: the code is compiled as it first runs. The
// rounds after it play on warm code; the last of them is the steady figure.
// Each reported round is split by phase (set-up, load, countdown, play, end) with the code compiled in each.
// With --alloc-types, what the warm rounds allocate in play after their first second, by type.
//   dotnet run -c Release --project bench/Round.Bench [-- --dogs 4..8] [--rounds N] [--alloc-types]
int dogs = Arg("--dogs", 8, 2, 8);
int rounds = Arg("--rounds", 3, 1, 20);
using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;

var stats = new List<RoundStats>();
for (int r = 0; r < rounds; r++) stats.Add(PlayRound(dogs, r > 0 ? sampler : null));

var cold = stats[0];
var steady = stats[^1];
Console.WriteLine($"dogs in the room: {cold.Dogs}, rounds: {rounds}, final state: {cold.FinalState}, points by seat: {cold.Points}");
Report("cold round", cold, "goal >= 100");
cold.Phases.Print(Console.Out, "cold round");
if (rounds > 1)
{
    Report("steady round", steady, "goal >= 300");
    steady.Phases.Print(Console.Out, "steady round");
}
Console.WriteLine($"steady play: {steady.PlayMsPerFrame:0.0000} ms per frame of play, {steady.PlayRate:0.0} simulated s of play per wall s");
Console.WriteLine($"GC collections in the whole run: gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}");
sampler?.Print(Console.Out);
return 0;

static void Report(string name, RoundStats s, string goal) =>
    Console.WriteLine($"{name}: {s.Simulated:0.0} simulated s in {s.Wall:0.000} s wall: {s.Rate:0.0} simulated s per wall s ({goal}); "
        + $"{s.BytesPerPlayFrame:0.0} B per frame of play ({s.PlayFrames} frames), {s.BytesPerSteadyFrame:0.0} B per frame after its first second of play ({s.SteadyBytes} B in all)");

static RoundStats PlayRound(int dogs, AllocationSampler? sampler)
{
    var phases = new RoundPhases();
    phases.Begin();
    using var round = new OfflineRound(dogs);
    phases.Add(RoundPhases.SetUp);
    var wall = Stopwatch.StartNew();
    var playWall = new Stopwatch();
    long frames = 0, playFrames = 0, playBytes = 0, steadyBytes = 0;
    while (GameManager.GetGameState() != GameState.EndOfRound && frames < 60 * 400)
    {
        var state = GameManager.GetGameState();
        bool playing = state == GameState.Playing;
        if (sampler != null) sampler.Sampling = playing && playFrames >= 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        phases.Begin();
        if (playing) playWall.Start();
        round.Step();
        if (playing) playWall.Stop();
        phases.Add(PhaseOf(state));
        frames++;
        if (!playing || GameManager.GetGameState() != GameState.Playing) continue;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        playBytes += bytes;
        // The first second of play fills pools and caches; the rest is what a round lives in.
        if (playFrames++ >= 60) steadyBytes += bytes;
    }
    wall.Stop();
    if (sampler != null) sampler.Sampling = false;
    return new RoundStats(GameManager.roomPlayers.Count, GameManager.GetGameState(), PointsBySeat(), frames * OfflineRound.Frame, wall.Elapsed.TotalSeconds,
        playFrames, playWall.Elapsed.TotalSeconds, playBytes, steadyBytes, phases);
}

// The round's outcome, to tell a change of the round apart from a change of its speed.
static string PointsBySeat()
{
    var client = NetworkHelpers.Client;
    return string.Join(" ", GameManager.roomPlayers
        .Select(dog => (seat: RoundSeats.SeatOf(client, dog.Id), points: RoundSeats.PointsOf(client, dog.Id)))
        .OrderBy(s => s.seat)
        .Select(s => s.points.ToString(CultureInfo.InvariantCulture)));
}

// A frame counts to the phase of the state it began in: the frame that starts the countdown is the load's last.
static int PhaseOf(GameState state) => state switch
{
    GameState.Spawning => RoundPhases.Countdown,
    GameState.Playing => RoundPhases.Play,
    GameState.EndAnimation => RoundPhases.End,
    _ => RoundPhases.Load,
};

int Arg(string name, int fallback, int min, int max)
{
    int i = Array.IndexOf(args, name);
    if (i < 0) return fallback;
    if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
    Console.Error.WriteLine($"{name} takes a whole number from {min} to {max}");
    Environment.Exit(2);
    return fallback;
}

internal sealed record RoundStats(int Dogs, GameState FinalState, string Points, double Simulated, double Wall, long PlayFrames, double PlayWall, long PlayBytes, long SteadyBytes,
    RoundPhases Phases)
{
    public double Rate => Simulated / Wall;
    public double PlayRate => PlayFrames * OfflineRound.Frame / PlayWall;
    public double PlayMsPerFrame => PlayWall * 1000 / Math.Max(PlayFrames, 1);
    public double BytesPerPlayFrame => PlayBytes / (double)Math.Max(PlayFrames, 1);
    public double BytesPerSteadyFrame => SteadyBytes / (double)Math.Max(PlayFrames - 60, 1);
}
