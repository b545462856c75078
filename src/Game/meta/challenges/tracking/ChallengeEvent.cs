namespace Challenges;

/// <summary>One thing that happened, for the challenges to count; conditions chain.</summary>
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
}
