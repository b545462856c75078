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

    static Tracker() => EngineHost.RegisterReset(() => tracker = new NullTracker());

    /// <summary>
    /// Applies the stored privacy consent and, with analytics consent, starts the analytics back end. Boot calls it
    /// once per process; a later withdrawal of consent takes effect at the next start of the game.
    /// </summary>
    public static void Init()
    {
        var consent = PrivacyConsent.Load();
        if (consent != null)
        {
            consent.Apply();
            // A second call keeps the back end already running rather than starting another.
            if (consent.analyticsConsent == ConsentStatus.Granted && tracker is not SdkTracker) tracker = new SdkTracker();
        }
        tracker.Init();
    }

    public static void NewDesignEvent(string eventName) => tracker.NewDesignEvent(eventName);
    public static void NewDesignEvent(string eventName, float value) => tracker.NewDesignEvent(eventName, value);
    public static void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => tracker.NewProgressionEvent(progressionStatus, progression01);

    public static void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => tracker.NewResourceEvent(flowType, currency, amount, itemType, itemId);
}
