namespace Challenges;

/// <summary>One thing the local dog did, for the challenges to count; conditions chain.</summary>
public class ChallengeEvent
{
    // One shared event for each deed that carries nothing: barks and captures come many times a round, and the
    // event log only needs to hold what was done.
    private static readonly ChallengeEvent?[] Plain = new ChallengeEvent?[Enum.GetValues<Action>().Length];

    public readonly Action action;
    private readonly bool _shared;
    private List<object>? _conditions;

    public ChallengeEvent(Action action) => this.action = action;

    private ChallengeEvent(Action action, bool shared)
    {
        this.action = action;
        _shared = shared;
    }

    /// <summary>The conditions, in the order added; none for a plain deed.</summary>
    public IReadOnlyList<object> conditions => _conditions != null ? _conditions : Array.Empty<object>();

    /// <summary>The event of a deed without conditions. It is shared by every submission of the deed, so it takes none.</summary>
    public static ChallengeEvent Of(Action action)
    {
        int i = (int)action;
        if ((uint)i >= (uint)Plain.Length) return new ChallengeEvent(action);
        return Plain[i] ??= new ChallengeEvent(action, shared: true);
    }

    public ChallengeEvent AddCondition(object condition)
    {
        if (_shared) throw new InvalidOperationException($"The shared {action} event takes no conditions; make a new event for a deed that carries some.");
        (_conditions ??= new List<object>()).Add(condition);
        return this;
    }

    /// <summary>The condition at the index; an index the event does not carry is a fault of its sender.</summary>
    public object GetCondition(int idx)
    {
        var all = conditions;
        if ((uint)idx >= (uint)all.Count) throw new ArgumentOutOfRangeException(nameof(idx), idx, $"The {action} event carries {all.Count} conditions.");
        return all[idx];
    }
}
