namespace Challenges;

/// <summary>One thing the local dog did, for the challenges to count; conditions chain.</summary>
public class ChallengeEvent
{
    public readonly Action action;
    public readonly List<object> conditions = new();

    public ChallengeEvent(Action action) => this.action = action;

    public ChallengeEvent AddCondition(object condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>The condition at the index; an index the event does not carry is a fault of its sender.</summary>
    public object GetCondition(int idx) => conditions[idx];
}
