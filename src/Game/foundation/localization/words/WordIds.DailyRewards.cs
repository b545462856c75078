/*
 * Gives the daily rewards screen its word ids, from the title and claim button to the alert texts.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The daily rewards screen and its alerts.</summary>
    public static class DailyRewards
    {
        public const string Title = "daily_rewards.title";
        public const string Day = "daily_rewards.day.label";
        public const string Claim = "daily_rewards.claim_btn";
        public const string NextReward = "daily_rewards.next_reward.label";
        public const string AlertTitle = "daily_rewards.alert.title";
        /// <summary>
        /// This id and the time mismatch sit directly under "daily_rewards.", not under
        /// "daily_rewards.alert." like the alert title.
        /// </summary>
        public const string NoConnection = "daily_rewards.no_connection";
        public const string TimeMismatch = "daily_rewards.time_mismatch";
    }
}
