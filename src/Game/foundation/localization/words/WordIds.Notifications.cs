/*
 * Keeps the word ids of two separate things: the prompt asking to allow notifications, and the
 * daily reward notification itself.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The notification prompt and the daily reward notification.</summary>
    public static class Notifications
    {
        public const string AllowTitle = "notifications.allow_alert.title";
        public const string AllowDescription = "notifications.allow_alert.description";
        public const string AllowConfirm = "notifications.allow_alert.confirm";
        public const string AllowCancel = "notifications.allow_alert.cancel";
        /// <summary>
        /// A notification has a title and body only, while the prompt above also needs words for
        /// confirm and cancel.
        /// </summary>
        public const string DailyTitle = "notifications.daily_reward.title";
        public const string DailyBody = "notifications.daily_reward.body";
    }
}
