namespace Engine;

/// <summary>
/// Runs its child again each time it finishes, whatever the result: a count of runs, then success, or for
/// ever (count 0). A finished child starts again on the next tick, never twice in one tick, so a child that
/// finishes at once cannot spin the frame.
/// </summary>
internal sealed class RepeatNode : CompositeNode
{
    private readonly int _count;
    private int _done;

    public RepeatNode(BehaviourNode child, int count) : base([child]) => _count = count;

    protected override void Start() => _done = 0;

    protected override BehaviourStatus Run()
    {
        if (Children[0].Tick() == BehaviourStatus.Running) return BehaviourStatus.Running;
        _done++;
        return _count > 0 && _done >= _count ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
