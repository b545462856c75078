using System.Diagnostics;
using System.Numerics;
using Rooms;
using Rooms.Bench;
using Rooms.Client;
using Rooms.Protocol;

// Relay benchmark: rooms of clients streaming at the usual send rate plus remote calls, against one room
// server in a child process on loopback. Prints the server's CPU time per second, messages relayed per second
// and the relay latency percentiles (sender's send to receiver's dispatch, including the receiver's pump wait).
//   dotnet run -c Release --project bench/Rooms.Bench -- [--seconds 30] [--rooms 100] [--players 8] [--calls 2] [--threads N]
var options = BenchOptions.Parse(args);
RoomsLog.MinimumLevel = RoomsLogLevel.Warning;
var serverDll = options.ServerDll ?? Path.Combine(AppContext.BaseDirectory, "Rooms.Server.dll");
using var server = ServerProcess.Start(serverDll);
Console.WriteLine($"server pid on port {server.Port}; {options.Rooms} rooms x {options.PlayersPerRoom} clients, {options.Seconds} s, {options.CallsPerSecond} calls/s per client");

var logs = Enumerable.Range(0, options.PumpThreads).Select(_ => new LatencyLog()).ToArray();
var clients = new List<(RoomsClient Client, BenchHost Host, int Thread)>();
for (var room = 0; room < options.Rooms; room++)
{
    for (var seat = 0; seat < options.PlayersPerRoom; seat++)
    {
        var thread = clients.Count % options.PumpThreads;
        var client = new RoomsClient(new RoomsClientSettings()) { NickName = $"r{room}p{seat}", GameVersion = "bench" };
        var host = new BenchHost(client, logs[thread]);
        client.ViewHost = host;
        clients.Add((client, host, thread));
    }
}

using var stop = new CancellationTokenSource();
var phase = 0;
var pumpers = Enumerable.Range(0, options.PumpThreads).Select(t => new Thread(() => Pump(t)) { IsBackground = true, Name = $"pump {t}" }).ToArray();
foreach (var pumper in pumpers)
{
    pumper.Start();
}

var setup = Stopwatch.StartNew();
Volatile.Write(ref phase, 1);
WaitFor(() => clients.All(c => c.Client.InRoom && c.Client.CurrentRoom!.PlayerCount == options.PlayersPerRoom), "every room full");
Volatile.Write(ref phase, 2);
WaitFor(() => clients.All(c => c.Host.Objects == options.PlayersPerRoom), "every dog everywhere");
Console.WriteLine($"set up in {setup.Elapsed.TotalSeconds:F1} s");

Thread.Sleep(1000);
foreach (var log in logs)
{
    log.Recording = true;
}

var cpuStart = server.CpuTime;
var statsStart = server.Stats();
var clock = Stopwatch.StartNew();
Thread.Sleep(TimeSpan.FromSeconds(options.Seconds));
var elapsed = clock.Elapsed.TotalSeconds;
var cpuEnd = server.CpuTime;
var statsEnd = server.Stats();
foreach (var log in logs)
{
    log.Recording = false;
}

stop.Cancel();
foreach (var pumper in pumpers)
{
    pumper.Join();
}

var streams = logs.SelectMany(l => l.Streams).Order().ToList();
var calls = logs.SelectMany(l => l.Calls).Order().ToList();
var all = streams.Concat(calls).Order().ToList();
Console.WriteLine($"server CPU:        {(cpuEnd - cpuStart).TotalSeconds / elapsed:F3} s per s ({(cpuEnd - cpuStart).TotalSeconds / elapsed * 100:F1}% of one core)");
Console.WriteLine($"received/s:        {(statsEnd.Received - statsStart.Received) / elapsed:F0} messages from clients");
Console.WriteLine($"relayed/s:         {(statsEnd.Relayed - statsStart.Relayed) / elapsed:F0} messages to clients");
Console.WriteLine($"latency (all):     p50 {LatencyLog.Percentile(all, 0.5) * 1000:F2} ms, p99 {LatencyLog.Percentile(all, 0.99) * 1000:F2} ms ({all.Count} samples)");
Console.WriteLine($"latency (streams): p50 {LatencyLog.Percentile(streams, 0.5) * 1000:F2} ms, p99 {LatencyLog.Percentile(streams, 0.99) * 1000:F2} ms ({streams.Count} samples)");
Console.WriteLine($"latency (calls):   p50 {LatencyLog.Percentile(calls, 0.5) * 1000:F2} ms, p99 {LatencyLog.Percentile(calls, 0.99) * 1000:F2} ms ({calls.Count} samples)");
foreach (var (client, _, _) in clients)
{
    client.Dispose();
}

return 0;

void Pump(int thread)
{
    var mine = Enumerable.Range(0, clients.Count).Where(i => clients[i].Thread == thread).ToList();
    var nextCall = new double[clients.Count];
    while (!stop.IsCancellationRequested)
    {
        var current = Volatile.Read(ref phase);
        foreach (var index in mine)
        {
            var (client, host, _) = clients[index];
            client.Service();
            var now = Rooms.Timing.SystemClock.Instance.Now;
            var seat = index % options.PlayersPerRoom;
            var creator = clients[index - seat].Client;
            if (current >= 1 && client.State == ClientState.Disconnected)
            {
                client.Connect("127.0.0.1", server.Port);
            }
            else if (current >= 1 && client.State == ClientState.ConnectedToMaster && (seat == 0 || creator.InRoom))
            {
                // Seat 0 makes the room; the others join by name once it exists (a refused join simply retries).
                var name = $"bench-{index / options.PlayersPerRoom}";
                if (seat == 0)
                {
                    client.CreateRoom(name, new RoomOptions { MaxPlayers = options.PlayersPerRoom });
                }
                else
                {
                    client.JoinRoom(name);
                }
            }
            else if (current >= 2 && host.Dog == 0 && client.InRoom)
            {
                client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
            }
            else if (current >= 2 && host.Dog != 0 && now >= nextCall[index] && options.CallsPerSecond > 0)
            {
                // Spread the calls so the whole population does not fire on the same tick.
                nextCall[index] = nextCall[index] == 0 ? now + Random.Shared.NextDouble() / options.CallsPerSecond : nextCall[index] + 1.0 / options.CallsPerSecond;
                client.Rpc(host.Dog, "Bark", RpcTarget.Others, Rooms.Timing.SystemClock.Instance.Now, 3.5f, seat);
            }
        }

        Thread.Sleep(1);
    }
}

void WaitFor(Func<bool> condition, string what)
{
    var deadline = DateTime.UtcNow.AddSeconds(120);
    while (!condition())
    {
        if (DateTime.UtcNow > deadline)
        {
            throw new TimeoutException($"benchmark set-up timed out waiting for: {what}");
        }

        Thread.Sleep(50);
    }
}
