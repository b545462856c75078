namespace Engine;

/// <summary>Tries its children in order: succeeds at the first that succeeds, fails when all have; a
/// running child is resumed next tick.</summary>
internal sealed class FallbackNode : CompositeNode
{
    private int _current;

    public FallbackNode(BehaviourNode[] children) : base(children) { }

    protected override void Start() => _current = 0;

    protected override BehaviourStatus Run()
    {
        for (; _current < Children.Length; _current++)
        {
            var status = Children[_current].Tick();
            if (status != BehaviourStatus.Failure) return status;
        }
        return BehaviourStatus.Failure;
    }
}
