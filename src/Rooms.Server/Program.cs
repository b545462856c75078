using System.Globalization;
using System.Runtime.InteropServices;
using Rooms;
using Rooms.Server;

// Standalone room server: dotnet run --project src/Rooms.Server -- --port 5055 [--bind 0.0.0.0] [--timeout 5000] [--time-scale 1] [--stats] [--quiet]
// plus the limits that keep one client from holding the server's memory (see ServerOptions).
// Port 0 picks a free port; the chosen one is printed as "PORT n". It runs until SIGINT or SIGTERM (Ctrl+C),
// or "quit" on stdin; "stats" on stdin prints the counters. A closed or missing stdin changes nothing,
// so it runs in the background, from a script or under a service manager alike.
ServerOptions options;
try
{
    options = ServerOptions.Parse(args);
}
catch (ServerOptionException e)
{
    Console.Error.WriteLine($"Rooms.Server: {e.Message}");
    return 2;
}

if (options.Help)
{
    ServerOptions.WriteHelp();
    return 0;
}

if (options.Quiet)
{
    RoomsLog.MinimumLevel = RoomsLogLevel.Warning;
}

using var server = new RoomServer(options.Settings);
try
{
    server.Start();
}
catch (Exception e) when (e is InvalidOperationException or ArgumentException)
{
    Console.Error.WriteLine($"Rooms.Server: {e.Message}");
    return 1;
}

// A parent process (the benchmark, a launcher script) reads the chosen port from this line.
Console.WriteLine($"PORT {server.Port}");
using var stop = new ManualResetEventSlim();
void OnSignal(PosixSignalContext context)
{
    // The rooms are closed below, in order, rather than by the runtime tearing the process down.
    context.Cancel = true;
    stop.Set();
}

using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

var commands = new Thread(() => ReadCommands(server, stop)) { IsBackground = true, Name = "stdin commands" };
commands.Start();

while (!stop.Wait(1000))
{
    if (options.PrintStats)
    {
        PrintStats(server);
    }
}

server.Stop();
return 0;

static void ReadCommands(RoomServer server, ManualResetEventSlim stop)
{
    try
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
    }
    catch (IOException)
    {
        // A terminal taken away from a background job: the server goes on without commands.
    }
}

static void PrintStats(RoomServer server)
{
    Console.WriteLine($"STATS received={server.Stats.Received} relayed={server.Stats.Relayed} kicked={server.Stats.Kicked} rooms={server.RoomCount}");
}
