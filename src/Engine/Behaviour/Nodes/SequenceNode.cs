namespace Engine;

/// <summary>Runs its children in order: fails at the first that fails, succeeds when all have; a running
/// child is resumed next tick, not the sequence from its start.</summary>
internal sealed class SequenceNode : CompositeNode
{
    private int _current;

    public SequenceNode(BehaviourNode[] children) : base(children) { }

    protected override void Start() => _current = 0;

    protected override BehaviourStatus Run()
    {
        for (; _current < Children.Length; _current++)
        {
            var status = Children[_current].Tick();
            if (status != BehaviourStatus.Success) return status;
        }
        return BehaviourStatus.Success;
    }
}
