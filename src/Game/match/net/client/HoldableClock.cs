using Rooms.Timing;

namespace Net;

/// <summary>
/// The clock a client reads, which an offline round can stop: while it is held, it stands still, and after it is let go
/// it goes on from where it stood, so the round's timeline (the countdowns, the round's end, the bots' arrival) loses
/// none of its seconds. Online it is never held: every client of a room must read the server's time.
/// </summary>
public sealed class HoldableClock : IClock
{
    private readonly IClock _inner;
    private double _heldSeconds;
    private double? _heldAt;

    public HoldableClock(IClock inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
    }

    public bool IsHeld => _heldAt != null;

    public double Now => (_heldAt ?? _inner.Now) - _heldSeconds;

    public void Hold() => _heldAt ??= _inner.Now;

    public void Release()
    {
        if (_heldAt is not { } at) return;
        _heldSeconds += _inner.Now - at;
        _heldAt = null;
    }
}
