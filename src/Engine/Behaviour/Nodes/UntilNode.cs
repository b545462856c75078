namespace Engine;

/// <summary>
/// Runs its child again, one run per tick at most, until it finishes with the status the script names
/// ("until success", "until failure"); then the loop has done its job and succeeds.
/// </summary>
internal sealed class UntilNode : CompositeNode
{
    private readonly BehaviourStatus _awaited;

    public UntilNode(BehaviourNode child, BehaviourStatus awaited) : base([child]) => _awaited = awaited;

    protected override BehaviourStatus Run()
        => Children[0].Tick() == _awaited ? BehaviourStatus.Success : BehaviourStatus.Running;
}
