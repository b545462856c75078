using Engine;

namespace Advertisements;

public static partial class Ads
{
    /// <summary>Counters of this run of the game; nothing here is saved.</summary>
    public static class Session
    {
        /// <summary>Rewarded videos watched to the end since the game last paused or quit.</summary>
        public static int adsWatched;
        /// <summary>Rounds finished since the last interstitial shown by <see cref="Interstitial.TryShow"/>.</summary>
        public static int gamesPlayed;
        /// <summary>Real time since start-up of the last interstitial shown or rewarded video finished; 0 at start.</summary>
        public static float lastAdTimestamp;

        static Session() => EngineHost.RegisterReset(() =>
        {
            adsWatched = 0;
            gamesPlayed = 0;
            lastAdTimestamp = 0f;
        });
    }
}
