using System.Collections;
using Engine;

namespace Advertisements;

public static partial class Ads
{
    /// <summary>
    /// The banner of menu screens. Screens say whether they want it through their <see cref="BannerRequester"/>;
    /// the newest requester decides. The service is polled every half second until the banner is ready, on the
    /// persistent object, so the polling survives scene loads.
    /// </summary>
    public static class Banner
    {
        public const string placementId = "Banner";

        public enum State
        {
            Hidden = 0,
            Loading = 1,
            Showing = 2,
        }

        private static readonly WaitForSeconds PollInterval = new(0.5f);
        private static readonly List<BannerRequester> _requests = new();
        private static Coroutine? _hideRoutine;
        private static Component? _hideContext;

        static Banner() => EngineHost.RegisterReset(() =>
        {
            _requests.Clear();
            state = State.Hidden;
            _hideRoutine = null;
            _hideContext = null;
        });

        /// <summary>Live requesters, most recent last.</summary>
        public static IReadOnlyList<BannerRequester> requests => _requests;

        public static State state { get; private set; }

        /// <summary>The component that runs the banner's routines: the persistent object's.</summary>
        public static Component? Context => PersistentScripts.Instance;

        public static void Subscribe(BannerRequester req)
        {
            _requests.Remove(req);
            _requests.Add(req);
            OnRequestsChange();
        }

        public static void Unsubscribe(BannerRequester req)
        {
            _requests.Remove(req);
            OnRequestsChange();
        }

        public static void OnRequestsChange()
        {
            if (_requests.Count > 0 && _requests[^1].Value) Show();
            else Hide();
        }

        /// <summary>
        /// Starts waiting for the banner. A hide still pending from an earlier release is called off, so the newest
        /// request is the one that holds.
        /// </summary>
        public static void Show()
        {
            var context = Context;
            if (context == null) return;
            StopHideRoutine();
            context.StartCoroutine(ShowRoutine());
        }

        public static void Hide()
        {
            switch (state)
            {
                case State.Hidden:
                    break;
                case State.Loading:
                    var context = Context;
                    if (context == null) return;
                    StopHideRoutine();
                    _hideContext = context;
                    _hideRoutine = context.StartCoroutine(HideRoutine());
                    break;
                case State.Showing:
                    Service.HideBanner();
                    break;
            }
        }

        private static IEnumerator ShowRoutine()
        {
            state = State.Loading;
            while (!Service.IsReady(placementId)) yield return PollInterval;
            Service.ShowBanner(placementId);
            state = State.Showing;
        }

        /// <summary>A banner released while it was still loading goes away as soon as it has come up.</summary>
        private static IEnumerator HideRoutine()
        {
            while (state != State.Showing) yield return PollInterval;
            Service.HideBanner();
            state = State.Hidden;
            _hideRoutine = null;
            _hideContext = null;
        }

        private static void StopHideRoutine()
        {
            if (_hideRoutine != null && _hideContext != null) _hideContext.StopCoroutine(_hideRoutine);
            _hideRoutine = null;
            _hideContext = null;
        }
    }
}
