namespace Rooms.Timing;

/// <summary>
/// Another clock run faster or slower by a fixed factor: a quick run of whole games (a server and its
/// clients all on the same factor) keeps every timed phase of a game in proportion, and the clients' estimate
/// of the server's clock stays right because both sides count the same stretched seconds.
/// </summary>
public sealed class ScaledClock : IClock
{
    private readonly IClock _inner;

    public ScaledClock(IClock inner, double scale)
    {
        ArgumentNullException.ThrowIfNull(inner);
        if (!(scale > 0) || double.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A clock's scale must be a finite number above 0.");
        }

        _inner = inner;
        Scale = scale;
    }

    public double Scale { get; }

    // Scaling the inner reading itself (not time since construction) keeps clocks of one scale on one
    // machine on a common origin, as their system clocks are.
    public double Now => _inner.Now * Scale;
}
