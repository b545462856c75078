/*
 * Pairs a name id with a description id for each powerup, in the form "powerup.{key}.name" and
 * "powerup.{key}.description". The key is the constant's stem in lower case with underscores, so
 * BigBladder gives "big_bladder". Assets hold the same strings, so a changed value has to change
 * there and in the localisation sheet too; the compiler checks neither.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>Names and descriptions of the powerups, as the powerup assets point at them.</summary>
    public static class Powerups
    {
        /// <summary>
        /// Passed to Translator.GetWord, an id without a row gives the missing word; passed to
        /// GetWordOrText, it shows as the raw text "powerup.bark.name".
        /// </summary>
        public const string BarkName = "powerup.bark.name";
        public const string BarkDescription = "powerup.bark.description";
        /// <summary>
        /// The super form has a key of its own and takes nothing from "powerup.bark.", so both rows
        /// must exist.
        /// </summary>
        public const string SuperBarkName = "powerup.super_bark.name";
        public const string SuperBarkDescription = "powerup.super_bark.description";
        public const string PeeBarkName = "powerup.pee_bark.name";
        public const string PeeBarkDescription = "powerup.pee_bark.description";
        public const string ParasiteName = "powerup.parasite.name";
        public const string ParasiteDescription = "powerup.parasite.description";
        public const string SniffName = "powerup.sniff.name";
        public const string SniffDescription = "powerup.sniff.description";
        public const string StarPowerName = "powerup.star_power.name";
        public const string StarPowerDescription = "powerup.star_power.description";
        /// <summary>
        /// Speed up and speed plus are two powerups with similar keys; swapping "speed_up" and
        /// "speed_plus" would still compile and show a valid but wrong word.
        /// </summary>
        public const string SpeedUpName = "powerup.speed_up.name";
        public const string SpeedUpDescription = "powerup.speed_up.description";
        public const string SpeedPlusName = "powerup.speed_plus.name";
        public const string SpeedPlusDescription = "powerup.speed_plus.description";
        public const string DrinkFastName = "powerup.drink_fast.name";
        public const string DrinkFastDescription = "powerup.drink_fast.description";
        public const string DrinkPlusName = "powerup.drink_plus.name";
        public const string DrinkPlusDescription = "powerup.drink_plus.description";
        public const string PeePlusName = "powerup.pee_plus.name";
        public const string PeePlusDescription = "powerup.pee_plus.description";
        public const string BigBladderName = "powerup.big_bladder.name";
        public const string BigBladderDescription = "powerup.big_bladder.description";
        public const string GhostName = "powerup.ghost.name";
        public const string GhostDescription = "powerup.ghost.description";
        public const string LockTreesName = "powerup.lock_trees.name";
        public const string LockTreesDescription = "powerup.lock_trees.description";
        public const string ResetTerritoryName = "powerup.reset_territory.name";
        public const string ResetTerritoryDescription = "powerup.reset_territory.description";
        public const string PooName = "powerup.poo.name";
        public const string PooDescription = "powerup.poo.description";
        public const string SuperPooName = "powerup.super_poo.name";
        public const string SuperPooDescription = "powerup.super_poo.description";
        /// <summary>
        /// Separate from Generic.Bone ("generic.bone"), the shared word for the thing itself, so
        /// the powerup can be named differently.
        /// </summary>
        public const string BoneName = "powerup.bone.name";
        public const string BoneDescription = "powerup.bone.description";
        public const string ShuffleName = "powerup.shuffle.name";
        public const string ShuffleDescription = "powerup.shuffle.description";
    }
}
