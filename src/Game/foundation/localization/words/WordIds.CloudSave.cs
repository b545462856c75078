/*
 * Names the words of the cloud-save question and of a failed restore, as ids looked up in the
 * current language.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The cloud-save question.</summary>
    public static class CloudSave
    {
        public const string Title = "icloud_alert.title";
        /// <summary>
        /// The prefix differs from the title and buttons around it, so a search for "icloud_alert"
        /// does not find this id.
        /// </summary>
        public const string Body = "android_cloud_alert.body";
        public const string Confirm = "icloud_alert.confirm";
        public const string Cancel = "icloud_alert.cancel";
        public const string RestoreFailed = "cloud_save.restore_failed";
    }
}
