using System.Globalization;

namespace Rooms.Bench;

/// <summary>Command line of the relay benchmark; the defaults are the full run.</summary>
internal sealed class BenchOptions
{
    public int Seconds { get; private set; } = 30;

    public int Rooms { get; private set; } = 100;

    /// <summary>A room of the game holds 4; 8 is the heavier case.</summary>
    public int PlayersPerRoom { get; private set; } = 4;

    /// <summary>Remote calls each client sends per second, beside its stream.</summary>
    public int CallsPerSecond { get; private set; } = 2;

    /// <summary>Processes the clients are spread over, so that no one process holds thousands of transport threads.</summary>
    public int Processes { get; private set; } = 6;

    /// <summary>Threads per load process that pump the clients' Service(), as many game loops would.</summary>
    public int PumpThreads { get; private set; } = 2;

    /// <summary>"rooms" (the room server), "bare" (the bare relay) or "both", one after the other.</summary>
    public string Mode { get; private set; } = "both";

    public string? ServerDll { get; private set; }

    /// <summary>Further options for the room server (say "--workers 4").</summary>
    public string[] ServerArgs { get; private set; } = [];

    /// <summary>taskset core list the server is pinned to; null leaves it free.</summary>
    public string? Cores { get; private set; }

    /// <summary>The bare relay's send tick, in milliseconds.</summary>
    public int TickMs { get; private set; } = 1;

    /// <summary>Set when this process is a load process (see <see cref="LoadProcess"/>).</summary>
    public LoadSlice? Load { get; private set; }

    public bool BareRelay { get; private set; }

    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions();
        string? load = null, address = "127.0.0.1";
        int port = 0, firstRoom = 0;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Whole() => int.Parse(Next(), CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--seconds":
                    options.Seconds = Whole();
                    break;
                case "--rooms":
                    options.Rooms = Whole();
                    break;
                case "--players":
                    options.PlayersPerRoom = Whole();
                    break;
                case "--calls":
                    options.CallsPerSecond = Whole();
                    break;
                case "--processes":
                    options.Processes = Whole();
                    break;
                case "--threads":
                    options.PumpThreads = Whole();
                    break;
                case "--mode":
                    options.Mode = Next() is "rooms" or "bare" or "both" ? args[i] : throw new ArgumentException("--mode is rooms, bare or both");
                    break;
                case "--server":
                    options.ServerDll = Next();
                    break;
                case "--server-args":
                    options.ServerArgs = Next().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    break;
                case "--cores":
                    options.Cores = Next();
                    break;
                case "--tick-ms":
                    options.TickMs = Whole();
                    break;
                case "--bare-relay":
                    options.BareRelay = true;
                    break;
                case "--load":
                    load = Next();
                    break;
                case "--address":
                    address = Next();
                    break;
                case "--port":
                    port = Whole();
                    break;
                case "--first-room":
                    firstRoom = Whole();
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }

        if (load is not null)
        {
            options.Load = new LoadSlice(load, address, port, firstRoom, options.Rooms, options.PlayersPerRoom, options.CallsPerSecond, options.PumpThreads);
        }

        return options;
    }
}
