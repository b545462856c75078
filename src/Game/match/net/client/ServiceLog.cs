using Engine;
using Rooms;

namespace Net;

/// <summary>
/// Sends the room service's own lines into the engine log, so a player's log file tells the whole story.
/// An embedded server writes from its network threads; the engine log takes lines from any thread.
/// </summary>
internal static class ServiceLog
{
    public static void Install() => RoomsLog.Sink = Write;

    private static void Write(RoomsLogLevel level, string message)
    {
        var engineLevel = level switch
        {
            RoomsLogLevel.Error => LogLevel.Error,
            RoomsLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        EngineLog.Write(engineLevel, "Rooms: " + message);
    }
}
