namespace Engine;

/// <summary>
/// A live node of a bound behaviour tree. A tick on a node that is not running starts a new run
/// (<see cref="Start"/>), then <see cref="Run"/> does this tick's work. A node that is running is only
/// ever under running parents, so <see cref="Reset"/> of a parent reaches every running node below it:
/// an interrupted task starts afresh (isStarting) the next time it is called.
/// </summary>
internal abstract class BehaviourNode
{
    public BehaviourStatus Status { get; private set; }

    public BehaviourStatus Tick()
    {
        if (Status != BehaviourStatus.Running) Start();
        return Status = Run();
    }

    /// <summary>Abandons the node where it is; its next tick starts a new run.</summary>
    public void Reset()
    {
        if (Status == BehaviourStatus.Running) Interrupt();
        Status = BehaviourStatus.None;
    }

    protected virtual void Start() { }

    protected abstract BehaviourStatus Run();

    /// <summary>The node is dropped while running: reset whatever of it is still running.</summary>
    protected virtual void Interrupt() { }
}
