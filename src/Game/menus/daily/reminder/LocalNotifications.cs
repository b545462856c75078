using System.Text.Json;
using Engine;

namespace Notifications;

/// <summary>
/// The device's local notifications. The desktop has no tray to post to, so the game is its own reminder: a
/// notification is kept in the save store with its time and comes up as a message card once that time has come, while
/// the game is open then, or at the first start after it (wherever the overworld shows its cards). The service starts
/// only once the player has allowed reminders; whether it may use personal data follows the privacy consent the player
/// gave, never a grant made on the player's behalf.
/// </summary>
public static class LocalNotifications
{
    /// <summary>The save key of the waiting notifications (a JSON list).</summary>
    public const string StoreKey = "LocalNotifications";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static NotificationDelivery? _delivery;

    public static bool IsInitialized { get; private set; }

    /// <summary>The number on the game's icon; the desktop has no icon badge to show it on, so it is only kept.</summary>
    public static int BadgeNumber { get; private set; }

    static LocalNotifications() => EngineHost.RegisterReset(() =>
    {
        IsInitialized = false;
        BadgeNumber = 0;
        _delivery = null;
    });

    /// <summary>
    /// Personal data only with the player's own yes to analytics (what the service would send is of that kind): read
    /// from the stored record each time, so a later answer in the consent dialog counts at once.
    /// </summary>
    public static bool DataPrivacyConsent => Privacy.PrivacyConsent.Load()?.analyticsConsent == Privacy.ConsentStatus.Granted;

    /// <summary>Starts the service: an object of its own, kept across scenes, hands out what falls due.</summary>
    public static void Initialize()
    {
        if (IsInitialized && _delivery != null) return;
        var host = new SceneObject("Local Notifications");
        EngineObject.DontDestroyOnLoad(host);
        _delivery = host.AddComponent<NotificationDelivery>();
        IsInitialized = true;
        Log.Out("Notifications: initialised (data privacy consent " + (DataPrivacyConsent ? "given" : "not given") + ")");
    }

    /// <summary>Something that outlives the screens for a routine of the service, once it has started.</summary>
    public static Component? Host => _delivery.Ref();

    public static void SetBadgeNumber(int number) => BadgeNumber = number;

    /// <summary>Keeps the notification until its time, in place of a waiting one of the same id.</summary>
    public static void Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var pending = Pending();
        pending.RemoveAll(n => n.id == notification.id);
        pending.Add(notification);
        Store(pending);
    }

    /// <summary>Takes down the reminder cards already shown, as a phone clears its delivered notifications.</summary>
    public static void ClearDelivered() => Messages.MessageController.Instance.Ref()?.Remove<Messages.DailyRewardMessage>();

    /// <summary>The notifications waiting for their time, earliest first. A damaged record counts as none (logged).</summary>
    public static List<ScheduledNotification> Pending()
    {
        var text = Saver.Instance.GetString(StoreKey, "");
        if (string.IsNullOrEmpty(text)) return new List<ScheduledNotification>();
        try
        {
            var list = JsonSerializer.Deserialize<List<ScheduledNotification>>(text, Json) ?? new List<ScheduledNotification>();
            list.RemoveAll(n => n == null);
            list.Sort((a, b) => a.fireTicks.CompareTo(b.fireTicks));
            return list;
        }
        catch (JsonException e)
        {
            Log.Warning("Notifications: the waiting notifications cannot be read (" + e.Message + "); they are dropped");
            Saver.Instance.DeleteKey(StoreKey);
            return new List<ScheduledNotification>();
        }
    }

    /// <summary>The earliest notification whose time has come by <paramref name="now"/> (device wall clock), taken off the list.</summary>
    public static ScheduledNotification? TakeDue(DateTime now)
    {
        var pending = Pending();
        if (pending.Count == 0 || pending[0].fireTicks > now.Ticks) return null;
        var due = pending[0];
        pending.RemoveAt(0);
        Store(pending);
        return due;
    }

    private static void Store(List<ScheduledNotification> pending)
    {
        if (pending.Count == 0) Saver.Instance.DeleteKey(StoreKey);
        else Saver.Instance.SetString(StoreKey, JsonSerializer.Serialize(pending, Json));
    }
}
