namespace Analytics;

/// <summary>An analytics back end: the do-nothing one until consent, the SDK one after.</summary>
public interface ITracker
{
    void Init();
    void NewDesignEvent(string eventName);
    void NewDesignEvent(string eventName, float value);
    void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01);
    void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId);
}
