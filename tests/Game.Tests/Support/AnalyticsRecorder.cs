using Analytics;

namespace Game.Tests.Support;

/// <summary>The analytics events the game sends, in the order it sends them (see <see cref="HeadlessGame.RecordAnalytics"/>).</summary>
public sealed class AnalyticsRecorder : ITracker
{
    /// <summary>Design events as "name" or "name=value", progression events as "status:progression".</summary>
    public List<string> Events { get; } = [];

    /// <summary>The design events, with their value when one was given.</summary>
    public List<(string name, float? value)> Design { get; } = [];

    /// <summary>The resource events (coins, bones, experience gained or spent).</summary>
    public List<(ResourceFlowType flow, string currency, float amount, string itemType, string itemId)> Resources { get; } = [];

    /// <summary>Where each design event's name is also written, for a story that orders them among other happenings.</summary>
    public List<string>? Log { get; set; }

    public void Init() { }

    public void NewDesignEvent(string eventName)
    {
        Events.Add(eventName);
        Design.Add((eventName, null));
        Log?.Add(eventName);
    }

    public void NewDesignEvent(string eventName, float value)
    {
        Events.Add($"{eventName}={value}");
        Design.Add((eventName, value));
        Log?.Add(eventName);
    }

    public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) => Events.Add($"{progressionStatus}:{progression01}");

    public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => Resources.Add((flowType, currency, amount, itemType, itemId));
}
