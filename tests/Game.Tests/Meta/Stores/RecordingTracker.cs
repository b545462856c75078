/*
 * Implements ITracker by appending design and resource events to two lists in the order of the
 * calls, while Init and progression events do nothing.
 */
using Analytics;

namespace Game.Tests.Meta.Stores;

/// <summary>Keeps the design and resource events the progression sends.</summary>
internal sealed class RecordingTracker : ITracker
{
    public List<string> Design { get; } = new();
    public List<(string flow, string currency, float amount, string type, string id)> Resources { get; } = new();

    public void Init() { }
    public void NewDesignEvent(string eventName) => Design.Add(eventName);
    /// <summary>
    /// Shares the list with plain events, the value joined to the name: "jump" with 2 is kept as
    /// "jump=2".
    /// </summary>
    public void NewDesignEvent(string eventName, float value) => Design.Add($"{eventName}={value}");
    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) { }
    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => Resources.Add((flowType.ToString(), currency, amount, itemType, itemId));
}
