using Engine;

namespace Notifications;

/// <summary>
/// Hands out the local notifications whose time has come, as a message card on the overworld. Where no card can show
/// (a round, the loader) the notification waits for the next overworld. It looks once a second of real time, which is
/// as often as a wall-clock reminder needs.
/// </summary>
public class NotificationDelivery : Component
{
    public const float CheckSeconds = 1f;

    private double _nextCheck;

    protected override void Update()
    {
        double now = Time.realtimeSinceStartupAsDouble;
        if (now < _nextCheck) return;
        _nextCheck = now + CheckSeconds;
        var messages = Messages.MessageController.Instance.Ref();
        if (messages == null) return;
        var due = LocalNotifications.TakeDue(Time.Clock.LocalNow);
        if (due == null) return;
        LocalNotifications.SetBadgeNumber(due.badge);
        messages.Add<Messages.DailyRewardMessage>(Messages.MessageDirection.Left, -1).Show(due);
        Log.Out("Notifications: delivered \"" + due.id + "\" due " + due.FireTime.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
    }
}
