namespace Engine;

/// <summary>Succeeds whenever its child finishes, however it finished.</summary>
internal sealed class MuteNode : CompositeNode
{
    public MuteNode(BehaviourNode child) : base([child]) { }

    protected override BehaviourStatus Run()
        => Children[0].Tick() == BehaviourStatus.Running ? BehaviourStatus.Running : BehaviourStatus.Success;
}
