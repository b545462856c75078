namespace Rooms;

/// <summary>Severity of a line written by the room service.</summary>
public enum RoomsLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The room service's own log hook. The client and the server write here and nowhere else,
/// so the game can route these lines into its engine log by replacing <see cref="Sink"/>.
/// </summary>
public static class RoomsLog
{
    /// <summary>Where every line goes; console by default. May be called from network threads on the server.</summary>
    public static Action<RoomsLogLevel, string> Sink { get; set; } = WriteToConsole;

    /// <summary>Lines below this level are dropped before they reach the sink (benchmarks turn chatter off).</summary>
    public static RoomsLogLevel MinimumLevel { get; set; } = RoomsLogLevel.Info;

    public static void Info(string message) => Write(RoomsLogLevel.Info, message);

    public static void Warning(string message) => Write(RoomsLogLevel.Warning, message);

    public static void Error(string message) => Write(RoomsLogLevel.Error, message);

    public static void Write(RoomsLogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        try
        {
            Sink(level, message);
        }
        catch (Exception)
        {
            // A broken sink must never take the network loop down with it.
        }
    }

    private static void WriteToConsole(RoomsLogLevel level, string message)
    {
        Console.WriteLine(level == RoomsLogLevel.Info ? $"Rooms: {message}" : $"Rooms {level}: {message}");
    }
}
