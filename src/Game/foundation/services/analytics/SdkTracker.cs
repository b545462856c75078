namespace Analytics;

/// <summary>
/// The back end in force with analytics consent: forwards every event unchanged to the analytics service, here the
/// game's own event log on the player's machine. Enumerations travel as their numbers.
/// </summary>
public sealed class SdkTracker : ITracker
{
    private AnalyticsLog? _log;

    public bool isInitialized { get; private set; }

    /// <summary>Opens the event log once; later calls do nothing.</summary>
    public void Init()
    {
        if (isInitialized) return;
        _log = new AnalyticsLog(AnalyticsLog.DefaultPath());
        isInitialized = true;
    }

    public void NewDesignEvent(string eventName) => _log?.Design(eventName, null);
    public void NewDesignEvent(string eventName, float value) => _log?.Design(eventName, value);
    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => _log?.Progression((int)progressionStatus, progression01);

    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => _log?.Resource((int)flowType, currency, amount, itemType, itemId);
}
