/*
 * Keeps the text ids of the settings screen and of the credits in one nested class, although they
 * use two prefixes, "settings." and "credits.". The values are compile-time constants, so a
 * changed id reaches another assembly only when that assembly is rebuilt.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The overworld settings screen and the credits.</summary>
    public static class Settings
    {
        public const string Title = "settings.title";
        public const string Sound = "settings.sound.label";
        public const string Music = "settings.music.label";
        public const string PowerSaver = "settings.power_saver.label";
        public const string Language = "settings.language.label";
        public const string Tutorial = "settings.tutorial.label";
        public const string Powerups = "settings.powerups.label";
        public const string ChangeName = "settings.change_name.label";
        public const string LoadCloud = "settings.load_cloud.label";
        public const string Credits = "settings.credits.label";
        public const string Consent = "settings.consent.label";
        /// <summary>
        /// This and the next constant are named for the sign-in state, while their ids say
        /// google_play_enabled and google_play_disabled.
        /// </summary>
        public const string SignedIn = "settings.google_play_enabled.label";
        public const string SignedOut = "settings.google_play_disabled.label";
        public const string CreditsTitle = "credits.title";
        public const string CreditsThanks = "credits.thanks";
        /// <summary>
        /// Back under "settings.": this id extends the LoadCloud stem with "confirm" in place of
        /// "label".
        /// </summary>
        public const string LoadCloudConfirm = "settings.load_cloud.confirm";
        public const string CreditsGame = "credits.section.game";
        public const string CreditsCode = "credits.section.code";
        public const string CreditsArt = "credits.section.art";
        public const string CreditsSound = "credits.section.sound";
        public const string CreditsTesters = "credits.section.testers";
        public const string CreditsDogs = "credits.section.dogs";
    }
}
