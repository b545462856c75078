/*
 * Names the words for choosing a game mode, with ids of the form "mode.{mode}.name" and
 * "mode.{mode}.description".
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The game modes as the mode choice names them.</summary>
    public static class Modes
    {
        public const string Title = "mode_select.title";
        public const string CasualName = "mode.casual.name";
        public const string CasualDescription = "mode.casual.description";
        public const string CupName = "mode.cup.name";
        public const string CupDescription = "mode.cup.description";
        public const string CustomName = "mode.custom.name";
        public const string CustomDescription = "mode.custom.description";
        /// <summary>
        /// The tutorial has a name only, so a loop over name and description pairs has to leave it
        /// out.
        /// </summary>
        public const string TutorialName = "mode.tutorial.name";
    }
}
