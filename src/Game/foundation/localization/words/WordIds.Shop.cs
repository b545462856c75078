/*
 * Names the shop's texts by ids under "shop.", with a further segment where several texts belong
 * together, as in the tabs and the locked hint.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The shop.</summary>
    public static class Shop
    {
        public const string Title = "shop.title";
        public const string DogsTab = "shop.tab.dogs";
        public const string CostumesTab = "shop.tab.costumes";
        public const string HatsTab = "shop.tab.hats";
        /// <summary>
        /// The three equip button texts differ only in the segment before "label": equip, equipped
        /// or locked.
        /// </summary>
        public const string Equip = "shop.equip_btn.equip.label";
        public const string Equipped = "shop.equip_btn.equipped.label";
        public const string Locked = "shop.equip_btn.locked.label";
        public const string UnequipHat = "shop.unequip_hat_btn";
        public const string UnequipCostume = "shop.unequip_costume_btn";
        public const string New = "shop.new_btn";
        public const string LockedHintTitle = "shop.locked_hint.title";
        public const string LockedHintOk = "shop.locked_hint.ok";
        public const string Open = "shop.open_btn";
    }
}
