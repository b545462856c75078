namespace Engine;

/// <summary>
/// One bound behaviour tree with its run state. Each <see cref="Tick"/> is at most one pass over the root:
/// a root that finishes starts again on the next tick, not within the same one.
/// </summary>
public sealed class BehaviourRunner
{
    private readonly BehaviourNode _root;
    private bool _ticking;
    private bool _resetPending;

    internal BehaviourRunner(BehaviourNode root) => _root = root;

    /// <summary>The result of the last tick; None before the first and after a reset.</summary>
    public BehaviourStatus Status { get; private set; }

    public bool IsRunning => Status == BehaviourStatus.Running;

    public BehaviourStatus Tick()
    {
        if (_ticking) throw new InvalidOperationException("A behaviour tree cannot be ticked from inside its own tick.");
        _ticking = true;
        try
        {
            Status = _root.Tick();
        }
        finally
        {
            _ticking = false;
        }
        // A task that reset the tree mid-pass (its agent respawned, say) gets its reset once the pass is over.
        if (_resetPending) Reset();
        return Status;
    }

    /// <summary>Abandons the tree where it is: the next tick starts at the root, and every interrupted task starts afresh.</summary>
    public void Reset()
    {
        if (_ticking)
        {
            _resetPending = true;
            return;
        }
        _resetPending = false;
        _root.Reset();
        Status = BehaviourStatus.None;
    }
}
