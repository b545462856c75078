using System.Globalization;
using System.Runtime.InteropServices;
using Rooms;
using Rooms.Server;

// Standalone room server: dotnet run --project src/Rooms.Server -- --port 5055 [--bind 0.0.0.0] [--timeout 5000] [--time-scale 1] [--stats] [--quiet]
// [--workers N] [--redis HOST:PORT --public-address HOST] [--lease MS] plus the limits that keep one client from holding the server's memory (see ServerOptions).
// Port 0 picks a free port; the first worker's is printed as "PORT n" (clients may connect to any worker), every worker's, in order, as "WORKERS n n ...". It runs until SIGINT or SIGTERM (Ctrl+C),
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

IRoomDirectory? directory = null;
if (options.Redis is { } redis)
{
    try
    {
        directory = new RedisRoomDirectory(redis, options.RedisPrefix);
    }
    catch (StackExchange.Redis.RedisConnectionException e)
    {
        Console.Error.WriteLine($"Rooms.Server: the directory at {redis} cannot be reached: {e.Message}");
        return 1;
    }
}

using var server = new RoomCluster(options.Settings, options.Workers, directory);
try
{
    server.Start();
}
catch (Exception e) when (e is InvalidOperationException or ArgumentException)
{
    Console.Error.WriteLine($"Rooms.Server: {e.Message}");
    return 1;
}

// The games' daily rewards ask this server's port for the time of day (TCP, beside the rooms' UDP).
using var worldClock = StartWorldClock(options.Settings.BindAddress, server.Port);

// A parent process (the benchmark, a launcher script) reads the chosen port from this line.
Console.WriteLine($"PORT {server.Port}");
Console.WriteLine($"WORKERS {string.Join(' ', server.Workers.Select(w => w.Port))}");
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
directory?.Dispose();
return 0;

static void ReadCommands(RoomCluster server, ManualResetEventSlim stop)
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

static void PrintStats(RoomCluster server)
{
    Console.WriteLine($"STATS received={server.Received} relayed={server.Relayed} kicked={server.Kicked} rooms={server.RoomCount} "
        + $"gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} allocated={GC.GetTotalAllocatedBytes()}");
}

static WorldClockEndpoint? StartWorldClock(string bindAddress, int port)
{
    try
    {
        return WorldClockEndpoint.Start(bindAddress, port);
    }
    catch (System.Net.Sockets.SocketException e)
    {
        Console.Error.WriteLine($"Rooms.Server: the world clock cannot listen on TCP {bindAddress}:{port} ({e.Message}); daily reward claims through this server will be refused.");
        return null;
    }
}
