namespace Analytics;

/// <summary>Whether a resource event adds to the player's balance (Source) or spends from it (Sink).</summary>
public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
