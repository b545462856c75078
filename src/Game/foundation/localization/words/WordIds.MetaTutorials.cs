/*
 * Holds the ids of the overworld hints, whose values carry a two-digit number from the id scheme.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The overworld walkthroughs and hints.</summary>
    public static class MetaTutorials
    {
        /// <summary>
        /// The numbers are part of the ids and have gaps (02, 07, then 09 to 16), so an id cannot
        /// be built by counting; inserting a hint must not renumber the others.
        /// </summary>
        public const string Daily = "meta.tutorial.02.daily";
        public const string ShopLockedRewards = "meta.tutorial.07.shop.locked.rewards";
        public const string ShopLockedChallenges = "meta.tutorial.09.shop.locked.challenges";
        /// <summary>
        /// The id ends in "whoaa" with a double a, unlike the constant's name.
        /// </summary>
        public const string UpgradesWhoa = "meta.tutorial.10.upgrades.whoaa";
        public const string UpgradesParkIcon = "meta.tutorial.11.upgrades.park.icon";
        public const string UpgradesUpgrade = "meta.tutorial.12.upgrades.upgrade";
        public const string UpgradesNewHat = "meta.tutorial.13.upgrades.new.hat";
        public const string UpgradesWorldView = "meta.tutorial.14.upgrades.world.view";
        public const string UpgradesDogHead = "meta.tutorial.15.upgrades.dog.head";
        public const string UpgradesDuh = "meta.tutorial.16.upgrades.duh";
    }
}
