namespace Rooms.Bench;

/// <summary>Command line of the relay benchmark; the defaults are the full run.</summary>
internal sealed class BenchOptions
{
    public int Seconds { get; private set; } = 30;

    public int Rooms { get; private set; } = 100;

    public int PlayersPerRoom { get; private set; } = 8;

    /// <summary>Remote calls each client sends per second, beside its stream.</summary>
    public int CallsPerSecond { get; private set; } = 2;

    /// <summary>Threads that pump the clients' Service(), as many game loops would.</summary>
    public int PumpThreads { get; private set; } = Math.Max(2, Environment.ProcessorCount / 2);

    public string? ServerDll { get; private set; }

    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seconds":
                    options.Seconds = int.Parse(Next());
                    break;
                case "--rooms":
                    options.Rooms = int.Parse(Next());
                    break;
                case "--players":
                    options.PlayersPerRoom = int.Parse(Next());
                    break;
                case "--calls":
                    options.CallsPerSecond = int.Parse(Next());
                    break;
                case "--threads":
                    options.PumpThreads = int.Parse(Next());
                    break;
                case "--server":
                    options.ServerDll = Next();
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }

        return options;
    }
}
