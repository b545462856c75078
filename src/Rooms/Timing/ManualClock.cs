namespace Rooms.Timing;

/// <summary>A clock that moves only when told to, for offline tests that need exact times.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(double start = 0)
    {
        Now = start;
    }

    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A clock never goes backwards.");
        }

        Now += seconds;
    }
}
