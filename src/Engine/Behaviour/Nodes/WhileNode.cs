namespace Engine;

/// <summary>
/// A guarded action: each tick the condition runs first, and the action is ticked only while it holds.
/// When the condition fails, the action is reset (a running task starts afresh next time) and the while
/// fails; when the action finishes, the while finishes the same way. A condition still running holds the
/// action where it is for that tick.
/// </summary>
internal sealed class WhileNode : CompositeNode
{
    public WhileNode(BehaviourNode condition, BehaviourNode action) : base([condition, action]) { }

    protected override BehaviourStatus Run()
    {
        switch (Children[0].Tick())
        {
            case BehaviourStatus.Running:
                return BehaviourStatus.Running;
            case BehaviourStatus.Failure:
                Children[1].Reset();
                return BehaviourStatus.Failure;
        }
        return Children[1].Tick();
    }
}
