namespace Notifications;

/// <summary>
/// One local notification waiting for its time: an id (a new one of the same id replaces it), the moment on the
/// device's own wall clock, the words it shows and the badge number it puts on the game's icon.
/// </summary>
public sealed record ScheduledNotification(string id, long fireTicks, string title, string body, int badge)
{
    public DateTime FireTime => new(fireTicks, DateTimeKind.Local);
}
