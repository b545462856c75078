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
    private readonly Func<long> _milliseconds;
    private readonly Action<RoomsLogLevel, string> _write;
    private long _windowStart = long.MinValue;
    private int _written;
    private int _dropped;

    /// <param name="linesPerSecond">Lines let through in any one second.</param>
    /// <param name="milliseconds">A monotonic clock in milliseconds; the system's tick count unless a test gives its own.</param>
    /// <param name="write">Where lines go; the room service's log unless a test gives its own.</param>
    public LogLimiter(int linesPerSecond, Func<long>? milliseconds = null, Action<RoomsLogLevel, string>? write = null)
    {
        _linesPerSecond = linesPerSecond;
        _milliseconds = milliseconds ?? (static () => Environment.TickCount64);
        _write = write ?? RoomsLog.Write;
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
            var now = _milliseconds();
            if (_windowStart == long.MinValue || now - _windowStart >= 1000)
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
            line = _dropped == 0 ? message : $"{message} ({_dropped} lines dropped before this one)";
            _dropped = 0;
        }

        _write(level, line);
    }
}
