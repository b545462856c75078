/*
 * Holds the word ids of the consent dialog, one group for adverts and one for analytics, between
 * the opening title and body and the closing words.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The privacy consent dialog.</summary>
    public static class Consent
    {
        public const string Title = "consent.title";
        public const string Body = "consent.body";
        public const string AdTitle = "consent.ad_title";
        /// <summary>
        /// On and off are two whole words, not one with the state filled in, so each is translated
        /// separately.
        /// </summary>
        public const string AdOn = "consent.ad_on";
        public const string AdOff = "consent.ad_off";
        public const string AnalyticsTitle = "consent.analytics_title";
        public const string GaOn = "consent.ga_on";
        public const string GaOff = "consent.ga_off";
        public const string UaOn = "consent.ua_on";
        public const string Final = "consent.final";
        public const string Accept = "consent.accept";
    }
}
