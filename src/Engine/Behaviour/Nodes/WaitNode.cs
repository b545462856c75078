namespace Engine;

/// <summary>
/// Succeeds once the game time of the frames it was ticked in adds up to its duration: the frame it starts
/// in counts, and time while the tree is disabled (not ticked) does not. Game time follows the time scale.
/// </summary>
internal sealed class WaitNode : BehaviourNode
{
    /// <summary>Frame deltas are floats; without slack, ten frames of 0.1 s could fall short of 1 s.</summary>
    private const double Slack = 1e-5;

    private readonly double _seconds;
    private double _elapsed;

    public WaitNode(double seconds) => _seconds = seconds;

    protected override void Start() => _elapsed = 0;

    protected override BehaviourStatus Run()
    {
        _elapsed += Time.deltaTime;
        return _elapsed + Slack >= _seconds ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
