using LiteNetLib;

namespace Rooms.Server;

/// <summary>
/// The transport library's own messages, routed into the room service's log: one line each, with no stack
/// trace (random datagrams from the internet are not worth one), and rate-limited.
/// </summary>
internal sealed class TransportLog : INetLogger
{
    private static readonly object Gate = new();
    private static bool _installed;
    private readonly LogLimiter _limiter;

    public TransportLog(LogLimiter? limiter = null)
    {
        _limiter = limiter ?? new LogLimiter(5);
    }

    /// <summary>The library has one logger for the whole process; the first server to start sets it.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (!_installed)
            {
                NetDebug.Logger = new TransportLog();
                _installed = true;
            }
        }
    }

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (level is NetLogLevel.Trace)
        {
            return;
        }

        string text;
        try
        {
            text = args.Length == 0 ? str : string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args);
        }
        catch (FormatException)
        {
            text = str;
        }

        // An exception's text carries its stack trace from the second line on; the first line says what happened.
        var end = text.IndexOfAny(['\r', '\n']);
        if (end >= 0)
        {
            text = text[..end];
        }

        var roomsLevel = level switch
        {
            NetLogLevel.Error => RoomsLogLevel.Error,
            NetLogLevel.Warning => RoomsLogLevel.Warning,
            _ => RoomsLogLevel.Info,
        };
        _limiter.Write(roomsLevel, $"transport: {text}");
    }
}
