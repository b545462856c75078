/*
 * Holds the ids for the dog collection screen: its title and open button, then a run of statistics
 * labels under "doggy_dex.stats.".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The dog collection screen.</summary>
    public static class DoggyDex
    {
        public const string Title = "doggy_dex.title";
        public const string Open = "doggy_dex.open_btn";
        public const string Wins = "doggy_dex.stats.wins";
        public const string Losses = "doggy_dex.stats.losses";
        public const string Plays = "doggy_dex.stats.plays";
        /// <summary>
        /// Firsts to fourths count finishing places, so "seconds" here means second places and not
        /// a length of time; a translator's word for the time unit would be wrong.
        /// </summary>
        public const string Firsts = "doggy_dex.stats.firsts";
        public const string Seconds = "doggy_dex.stats.seconds";
        public const string Thirds = "doggy_dex.stats.thirds";
        public const string Fourths = "doggy_dex.stats.fourths";
        public const string Captures = "doggy_dex.stats.captures";
        public const string Poops = "doggy_dex.stats.poops";
        public const string Pees = "doggy_dex.stats.pees";
        public const string Barks = "doggy_dex.stats.barks";
    }
}
