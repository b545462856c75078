/*
 * Collects the ids for the cup's own screens, directly under "cup.", and for its tutorial, under
 * "cup.tutorial.".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>Cup screens and the cup tutorial.</summary>
    public static class Cup
    {
        public const string Title = "cup.title";
        public const string Win = "cup.win";
        public const string Lose = "cup.lose";
        public const string Standings = "cup.standings.title";
        public const string Start = "cup.start_btn";
        public const string Match = "cup.match.label";
        public const string TapToSkip = "cup.tap_to_skip";
        /// <summary>
        /// The 3 is part of the id, not a value filled in, so it stays the same whatever the word
        /// says.
        /// </summary>
        public const string PlayThreeMatches = "cup.tutorial.play_3_matches";
        public const string FirstPlace = "cup.tutorial.first_place";
        public const string SweetPrizes = "cup.tutorial.sweet_prizes";
        /// <summary>
        /// Written without an underscore, as is "letsgo" below; the lookup takes the id as it
        /// stands.
        /// </summary>
        public const string GotIt = "cup.tutorial.gotit";
        public const string LetsGo = "cup.tutorial.letsgo";
    }
}
