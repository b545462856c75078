/*
 * Holds the ids for buying a park, under "world_purchase.", and for upgrading one, under
 * "world_upgrade.".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>Park purchase and park upgrades.</summary>
    public static class Parks
    {
        public const string Unlock = "world_purchase.unlock";
        public const string UpgradeTitle = "world_upgrade.title";
        /// <summary>
        /// A different id from Front.BonusCoins ("front.bonus.coins"), so changing the word of one
        /// leaves the other as it was; the same goes for BonusXp.
        /// </summary>
        public const string BonusCoins = "world_upgrade.bonus.coins";
        public const string BonusXp = "world_upgrade.bonus.xp";
        public const string LevelDefault = "world_upgrade.level.default";
        public const string LevelUpgrade = "world_upgrade.level.upgrade";
        public const string FullyUpgraded = "world_upgrade.fully_upgraded";
        /// <summary>
        /// Locked and purchased are states of one purchase button, each with a word of its own.
        /// </summary>
        public const string Locked = "world_upgrade.purchase_btn.locked";
        public const string Purchased = "world_upgrade.purchase_btn.purchased";
        public const string UnlockAtLevel = "world_upgrade.unlock_at_level.label";
        public const string NextReward = "world_upgrade.next_reward";
    }
}
