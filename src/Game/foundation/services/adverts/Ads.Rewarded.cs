using System.Collections;
using Analytics;
using Engine;

namespace Advertisements;

public static partial class Ads
{
    /// <summary>Videos the player chooses to watch for a reward, paid only when watched to the end.</summary>
    public static class Rewarded
    {
        public const string placementId = "rewardedVideo";

        /// <summary>
        /// Waits, on <paramref name="context"/>, until a video is ready and shows it; a finished video runs
        /// <paramref name="onSuccess"/>. The wait ends with its screen: destroyed or hidden first, nothing is shown.
        /// </summary>
        public static void Show(Component context, string location, Action onSuccess)
        {
            ArgumentNullException.ThrowIfNull(context);
            ArgumentNullException.ThrowIfNull(onSuccess);
            context.StartCoroutine(Watch(location, onSuccess));
        }

        private static IEnumerator Watch(string location, Action onSuccess)
        {
            Tracker.NewDesignEvent("Ads:Rewarded:Start:" + location);
            // No time-out: the player may wait as long as the screen stays.
            while (!Service.IsReady(placementId)) yield return null;
            Service.Show(placementId, result => OnResult(result, location, onSuccess));
        }

        private static void OnResult(ShowResult result, string location, Action onSuccess)
        {
            if (result != ShowResult.Finished)
            {
                Log.Out(string.Format("Ad Result: {0}", result));
                return;
            }
            onSuccess();
            Tracker.NewDesignEvent("Ads:Rewarded:Complete:" + location);
            Session.adsWatched++;
            Session.lastAdTimestamp = Time.realtimeSinceStartup;
            Tracker.NewDesignEvent("Ads:Session:Rewarded:Complete", Session.adsWatched);
        }
    }
}
