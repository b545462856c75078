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
        /// <paramref name="onSuccess"/>, one skipped or failed <paramref name="onNotWatched"/> (when given). The wait ends
        /// with its screen: destroyed or hidden first, nothing is shown. Once the video is up, its result arrives whatever
        /// became of the screen, so a reward is paid by the callback, not by the screen that asked for it.
        /// </summary>
        public static void Show(Component context, string location, Action onSuccess, Action? onNotWatched = null)
        {
            ArgumentNullException.ThrowIfNull(context);
            ArgumentNullException.ThrowIfNull(onSuccess);
            context.StartCoroutine(Watch(location, onSuccess, onNotWatched));
        }

        private static IEnumerator Watch(string location, Action onSuccess, Action? onNotWatched)
        {
            Tracker.NewDesignEvent("Ads:Rewarded:Start:" + location);
            // No time-out: the player may wait as long as the screen stays.
            while (!Service.IsReady(placementId)) yield return null;
            Service.Show(placementId, result => OnResult(result, location, onSuccess, onNotWatched));
        }

        private static void OnResult(ShowResult result, string location, Action onSuccess, Action? onNotWatched)
        {
            if (result != ShowResult.Finished)
            {
                Log.Out(string.Format("Ad Result: {0}", result));
                onNotWatched?.Invoke();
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
