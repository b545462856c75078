using System.Globalization;
using Rooms;
using Rooms.Server;
using Rooms.Timing;

// Standalone room server: dotnet run --project src/Rooms.Server -- --port 5055 [--bind 0.0.0.0] [--timeout 5000] [--time-scale 1] [--stats] [--quiet]
// --time-scale runs the rooms' clock that many times faster (quick whole games; the game clients need the same --time-scale).
// Port 0 picks a free port; the chosen one is printed as "PORT n". On stdin, "stats" prints the counters and "quit" stops.
var settings = new RoomServerSettings { Port = 5055 };
var printStats = false;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--port":
            settings.Port = int.Parse(Next());
            break;
        case "--bind":
            settings.BindAddress = Next();
            break;
        case "--timeout":
            settings.DisconnectTimeoutMs = int.Parse(Next());
            break;
        case "--max-players":
            settings.MaxPlayersPerRoom = int.Parse(Next());
            break;
        case "--time-scale":
        {
            var text = Next();
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !(scale > 0) || double.IsInfinity(scale))
            {
                Console.Error.WriteLine($"--time-scale needs a number above 0, not '{text}'");
                return 2;
            }

            settings.Clock = new ScaledClock(SystemClock.Instance, scale);
            break;
        }
        case "--stats":
            printStats = true;
            break;
        case "--quiet":
            RoomsLog.MinimumLevel = RoomsLogLevel.Warning;
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

using var server = new RoomServer(settings);
server.Start();

// A parent process (the benchmark, a launcher script) reads the chosen port from this line.
Console.WriteLine($"PORT {server.Port}");
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();

// Stdin closing also stops the server, so a parent that dies never leaves it running.
_ = Task.Run(() =>
{
    while (Console.In.ReadLine() is { } line)
    {
        switch (line.Trim())
        {
            case "quit":
                stop.Set();
                return;
            case "stats":
                PrintStats(server);
                break;
        }
    }

    if (Console.IsInputRedirected)
    {
        stop.Set();
    }
});

while (!stop.Wait(1000))
{
    if (printStats)
    {
        PrintStats(server);
    }
}

return 0;

static void PrintStats(RoomServer server)
{
    Console.WriteLine($"STATS received={server.Stats.Received} relayed={server.Stats.Relayed} kicked={server.Stats.Kicked} rooms={server.RoomCount}");
}
