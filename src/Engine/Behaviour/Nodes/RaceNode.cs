namespace Engine;

/// <summary>Ticks all its children each tick; the first to finish decides the result, and the others are reset.</summary>
internal sealed class RaceNode : CompositeNode
{
    public RaceNode(BehaviourNode[] children) : base(children) { }

    protected override BehaviourStatus Run()
    {
        for (int i = 0; i < Children.Length; i++)
        {
            var status = Children[i].Tick();
            if (status == BehaviourStatus.Running) continue;
            ResetAllBut(i);
            return status;
        }
        return BehaviourStatus.Running;
    }
}
