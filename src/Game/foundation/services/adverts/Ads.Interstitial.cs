using Engine;

namespace Advertisements;

public static partial class Ads
{
    /// <summary>Full-screen adverts between rounds, never more often than the designers' pacing allows.</summary>
    public static class Interstitial
    {
        public const string placementId = "video";

        /// <summary>The built-in pacing, for a library that has not loaded: three rounds and three minutes.</summary>
        private const int DefaultRounds = 3, DefaultSeconds = 180;

        /// <summary>
        /// Shows an interstitial when enough rounds were played since the last one and enough real time passed
        /// since the last advert of any kind; true when it did.
        /// </summary>
        public static bool TryShow()
        {
            int rounds = DataLibrary.GetVariableInt(VariableKeys.ShowAdGameInterval, 0, DefaultRounds);
            int seconds = DataLibrary.GetVariableInt(VariableKeys.ShowAdGameInterval, 1, DefaultSeconds);
            if (Time.realtimeSinceStartup < Session.lastAdTimestamp + seconds || Session.gamesPlayed < rounds) return false;
            Show();
            Session.gamesPlayed = 0;
            return true;
        }

        public static void Show()
        {
            Service.Show(placementId);
            Session.lastAdTimestamp = Time.realtimeSinceStartup;
        }
    }
}
