/*
 * Maps each park to the id of its display name in the form "world.", a park key, then ".name". The
 * constants hold ids, not the names shown to the player, which come from the translator.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>Display names of the parks, one per park.</summary>
    public static class Worlds
    {
        public const string Pawmead = "world.pawmead.name";
        public const string Candy = "world.candy.name";
        public const string Dino = "world.dino.name";
        public const string Egypt = "world.egypt.name";
        public const string Fabulous = "world.fabulous.name";
        /// <summary>
        /// The key has an underscore that the constant's name lacks: lowercasing Fareast gives
        /// "world.fareast.name", which is not this id. The other constants here do lowercase to
        /// their keys.
        /// </summary>
        public const string Fareast = "world.far_east.name";
        public const string FFR = "world.ffr.name";
        public const string Medieval = "world.medieval.name";
        public const string Military = "world.military.name";
        public const string Monster = "world.monster.name";
        public const string Olympus = "world.olympus.name";
        public const string Pirate = "world.pirate.name";
        public const string Rich = "world.rich.name";
        public const string Robo = "world.robo.name";
        public const string Safari = "world.safari.name";
        public const string Steampunk = "world.steampunk.name";
        public const string Swamp = "world.swamp.name";
        public const string Vegas = "world.vegas.name";
        public const string Wizard = "world.wizard.name";
        public const string Zombie = "world.zombie.name";
    }
}
