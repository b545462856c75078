using Engine;
using Privacy;

namespace Analytics;

/// <summary>
/// The one facade every analytics event goes through. Until <see cref="Init"/>, and in a process whose player has
/// not granted analytics consent, events reach the do-nothing back end, so no caller ever checks consent itself.
/// </summary>
public static class Tracker
{
    /// <summary>The back end in force; tests swap in a recorder.</summary>
    internal static ITracker tracker = new NullTracker();

    /// <summary>Boot has started analytics in this process; from then on a changed consent acts at once.</summary>
    private static bool _started;

    static Tracker() => EngineHost.RegisterReset(() =>
    {
        tracker = new NullTracker();
        _started = false;
    });

    /// <summary>
    /// Applies the stored privacy consent and, with analytics consent, starts the analytics back end. Boot calls it
    /// once per process; a consent changed later acts at once (<see cref="OnConsentStored"/>).
    /// </summary>
    public static void Init()
    {
        _started = true;
        var consent = PrivacyConsent.Load();
        if (consent != null)
        {
            consent.Apply();
            // A second call keeps the back end already running rather than starting another.
            if (consent.analyticsConsent == ConsentStatus.Granted && tracker is not SdkTracker) tracker = new SdkTracker();
        }
        tracker.Init();
    }

    /// <summary>
    /// A consent the player has just stored (the settings' consent dialog): a withdrawal stops the back end before
    /// the next event, a grant starts it. Before boot has started analytics, boot applies the stored choice.
    /// </summary>
    public static void OnConsentStored(PrivacyConsent consent)
    {
        if (!_started) return;
        consent.Apply();
        if (consent.analyticsConsent == ConsentStatus.Granted)
        {
            if (tracker is NullTracker) tracker = new SdkTracker();
            tracker.Init();
        }
        else if (tracker is SdkTracker)
        {
            tracker = new NullTracker();
            Log.Out("Analytics: consent withdrawn; no further events are sent");
        }
    }

    public static void NewDesignEvent(string eventName) => tracker.NewDesignEvent(eventName);
    public static void NewDesignEvent(string eventName, float value) => tracker.NewDesignEvent(eventName, value);
    public static void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => tracker.NewProgressionEvent(progressionStatus, progression01);

    public static void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => tracker.NewResourceEvent(flowType, currency, amount, itemType, itemId);
}
