namespace Engine;

/// <summary>Ticks all its unfinished children each tick: succeeds once all have succeeded, fails as soon as
/// one fails, and then resets the ones still running.</summary>
internal sealed class ParallelNode : CompositeNode
{
    private readonly bool[] _succeeded;

    public ParallelNode(BehaviourNode[] children) : base(children) => _succeeded = new bool[children.Length];

    protected override void Start() => Array.Clear(_succeeded);

    protected override BehaviourStatus Run()
    {
        bool all = true;
        for (int i = 0; i < Children.Length; i++)
        {
            if (_succeeded[i]) continue;
            var status = Children[i].Tick();
            if (status == BehaviourStatus.Failure)
            {
                ResetAllBut(i);
                return BehaviourStatus.Failure;
            }
            if (status == BehaviourStatus.Success) _succeeded[i] = true;
            else all = false;
        }
        return all ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
