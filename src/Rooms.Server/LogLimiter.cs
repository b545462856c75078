namespace Rooms.Server;

/// <summary>
/// Lets through a few lines a second and counts the rest, so a flood of bad datagrams costs one short line
/// now and then instead of filling the log (and the disk) at the rate the flood comes in.
/// Safe to call from any of the transport's threads.
/// </summary>
internal sealed class LogLimiter
{
    private readonly object _gate = new();
    private readonly int _linesPerSecond;
    private long _windowStart = long.MinValue;
    private int _written;
    private int _dropped;

    public LogLimiter(int linesPerSecond)
    {
        _linesPerSecond = linesPerSecond;
    }

    public void Write(RoomsLogLevel level, string message)
    {
        if (level < RoomsLog.MinimumLevel)
        {
            return;
        }

        string line;
        lock (_gate)
        {
            var now = Environment.TickCount64;
            if (now - _windowStart >= 1000)
            {
                _windowStart = now;
                _written = 0;
            }

            if (_written >= _linesPerSecond)
            {
                _dropped++;
                return;
            }

            _written++;
            line = _dropped == 0 ? message : $"{message} ({_dropped} similar lines dropped before this one)";
            _dropped = 0;
        }

        RoomsLog.Write(level, line);
    }
}
