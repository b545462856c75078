/*
 * Groups the word ids of the title screen and the front screen, which is why the prefixes
 * "title.", "front." and "overworld." appear side by side.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The title screen and the overworld's front screen.</summary>
    public static class Front
    {
        public const string TapToStart = "title.tap_to_start.label";
        public const string Play = "front.play_btn";
        public const string Shop = "front.shop_btn";
        /// <summary>
        /// Inside Front the bare name DoggyDex means this button id and hides the sibling class
        /// WordIds.DoggyDex; DailyRewards and Challenges below do the same.
        /// </summary>
        public const string DoggyDex = "front.doggydex_btn";
        public const string DailyRewards = "front.daily_rewards_btn";
        public const string Challenges = "front.challenges_btn";
        /// <summary>
        /// Store has the id "front.iap_btn", apart from Shop's "front.shop_btn".
        /// </summary>
        public const string Store = "front.iap_btn";
        public const string Settings = "front.settings_btn";
        public const string Upgrade = "front.upgrade_btn";
        public const string Unlock = "front.unlock_btn";
        public const string ComingSoon = "overworld.coming_soon.label";
        public const string BonusCoins = "front.bonus.coins";
        public const string BonusXp = "front.bonus.xp";
    }
}
