namespace Analytics;

/// <summary>The back end in force without analytics consent: every event is dropped.</summary>
public sealed class NullTracker : ITracker
{
    public void Init() { }
    public void NewDesignEvent(string eventName) { }
    public void NewDesignEvent(string eventName, float value) { }
    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) { }
    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
}
