namespace Engine;

/// <summary>A node with children; interrupting it resets them all.</summary>
internal abstract class CompositeNode : BehaviourNode
{
    protected readonly BehaviourNode[] Children;

    protected CompositeNode(BehaviourNode[] children) => Children = children;

    protected override void Interrupt() => ResetAllBut(-1);

    /// <summary>Resets every child except the one at <paramref name="keep"/> (a finished one keeps its result).</summary>
    protected void ResetAllBut(int keep)
    {
        for (int i = 0; i < Children.Length; i++)
            if (i != keep) Children[i].Reset();
    }
}
