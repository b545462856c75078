namespace Rooms.Timing;

/// <summary>A monotonic source of seconds. Tests inject a manual one; everything else uses <see cref="SystemClock"/>.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary origin; never goes backwards.</summary>
    double Now { get; }
}
