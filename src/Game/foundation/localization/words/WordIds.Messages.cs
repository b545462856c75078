/*
 * Lists the label ids of the message cards, one id for each kind of news a card brings.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The message cards.</summary>
    public static class Messages
    {
        public const string Challenge = "messages.challenge.label";
        /// <summary>
        /// A separate id from "messages.challenge.label", so a challenge and its completion can be
        /// worded independently.
        /// </summary>
        public const string ChallengeComplete = "messages.challenge_complete.label";
        public const string DoggyDex = "messages.doggy_dex.label";
        public const string NewShopItem = "messages.new_shop_item.label";
        public const string ParkUnlock = "messages.park_unlock.label";
        public const string ParkUpgrade = "messages.park_upgrade.label";
    }
}
