using Engine;

namespace Analytics;

/// <summary>
/// The one facade every event goes through. Shell for now: events reach the do-nothing back end; the
/// analytics area completes <see cref="Init"/> with the consent check and the SDK back end.
/// </summary>
public static class Tracker
{
    /// <summary>The back end in force; tests swap in a recorder.</summary>
    internal static ITracker tracker = new NullTracker();

    static Tracker() => EngineHost.RegisterReset(() => tracker = new NullTracker());

    public static void Init() => tracker.Init();
    public static void NewDesignEvent(string eventName) => tracker.NewDesignEvent(eventName);
    public static void NewDesignEvent(string eventName, float value) => tracker.NewDesignEvent(eventName, value);
    public static void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => tracker.NewProgressionEvent(progressionStatus, progression01);

    public static void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => tracker.NewResourceEvent(flowType, currency, amount, itemType, itemId);
}
