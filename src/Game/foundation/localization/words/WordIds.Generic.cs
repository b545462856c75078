namespace Localization;

public static partial class WordIds
{
    /// <summary>Short words that many screens share.</summary>
    public static class Generic
    {
        public const string Level = "generic.level";
        public const string Dog = "generic.dog";
        public const string Costume = "generic.costume";
        public const string Hat = "generic.hat";
        public const string Bone = "generic.bone";
        public const string Bones = "generic.bones";
        public const string Coin = "generic.coin";
        public const string Coins = "generic.coins";
        public const string Xp = "generic.xp";
        /// <summary>A level beside its number, short: "Lvl {0}".</summary>
        public const string LevelShort = "generic.level_short";
        /// <summary>Points of experience with their number: "XP {0}".</summary>
        public const string XpAmount = "generic.xp_amount";
        /// <summary>The space bar, on a key cap.</summary>
        public const string KeySpace = "generic.key_space";
        /// <summary>A thing and its name, as each language punctuates it ("Costume : Marin" in French): "{0}: {1}".</summary>
        public const string Labelled = "generic.labelled";
        public const string Ok = "generic.ok";
        public const string Yes = "generic.yes";
        public const string No = "generic.no";
        public const string Cancel = "generic.cancel";
        public const string Close = "generic.close";
        public const string Back = "generic.back";
        public const string Continue = "generic.continue";
        public const string Confirm = "generic.confirm";
        public const string Buy = "generic.buy";
        public const string Free = "generic.free";
        public const string WatchAd = "generic.watch_ad";
        public const string TapToContinue = "generic.tap_to_continue";
        public const string Loading = "generic.loading";
        public const string New = "generic.new";
    }
}
