/*
 * Collects design events in sending order for a test to read back, and drops progression and
 * resource events.
 */
using Analytics;

namespace Game.Tests.Foundation.Services.Adverts;

/// <summary>Keeps the design events sent, with their value when one was given.</summary>
internal sealed class RecordingTracker : ITracker
{
    public List<(string name, float? value)> Design { get; } = new();

    public void Init() { }
    /// <summary>
    /// Null marks an event sent without a value, which keeps it apart from one sent with 0.
    /// </summary>
    public void NewDesignEvent(string eventName) => Design.Add((eventName, null));
    public void NewDesignEvent(string eventName, float value) => Design.Add((eventName, value));
    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) { }
    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
}
