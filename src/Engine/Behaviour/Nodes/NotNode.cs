/*
 * Swaps success and failure, and passes any other status through, so a running child keeps this
 * node running and is resumed.
 */
namespace Engine;

/// <summary>Swaps its child's success and failure.</summary>
internal sealed class NotNode : CompositeNode
{
    public NotNode(BehaviourNode child) : base([child]) { }

    protected override BehaviourStatus Run() => Children[0].Tick() switch
    {
        BehaviourStatus.Success => BehaviourStatus.Failure,
        BehaviourStatus.Failure => BehaviourStatus.Success,
        var s => s,
    };
}
