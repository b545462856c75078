/*
 * Keeps design and progression events as strings in call order, so that a test can check both
 * their presence and their sequence; Init and resource events leave no trace.
 */
using Analytics;

namespace Game.Tests.Match.Round;

internal sealed class AnalyticsRecorder : ITracker
{
    public readonly List<string> Events = [];

    public void Init() { }
    public void NewDesignEvent(string eventName) => Events.Add(eventName);
    public void NewDesignEvent(string eventName, float value) => Events.Add($"{eventName}={value}");
    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => Events.Add($"{progressionStatus}:{progression01}");
    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
}
