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
        switch (level)
        {
            case RoomsLogLevel.Error: EngineLog.Error("Rooms: " + message); break;
            case RoomsLogLevel.Warning: EngineLog.Warning("Rooms: " + message); break;
            // The connection's state changes are detail for Player.log; the launcher reports the progress.
            default: EngineLog.Detail("Rooms: " + message); break;
        }
    }
}
