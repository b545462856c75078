/*
 * Separates the tutorial's texts by id depth: the intro card's three sit under "tutorial.intro.",
 * the others directly under "tutorial.".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The tutorial round's intro card and hints.</summary>
    public static class Tutorial
    {
        public const string IntroTitle = "tutorial.intro.title";
        public const string IntroBody = "tutorial.intro.body";
        public const string IntroTap = "tutorial.intro.tap";
        /// <summary>
        /// From here the ids have two segments, so a filter on "tutorial.intro." leaves them out.
        /// </summary>
        public const string Move = "tutorial.move";
        public const string TapOnFountain = "tutorial.tap_on_fountain";
        public const string PeeOnTree = "tutorial.pee_on_tree";
        public const string BarkAtDogs = "tutorial.bark_at_dogs";
        public const string GetPowerups = "tutorial.get_powerups";
        public const string Next = "tutorial.next";
    }
}
