namespace Engine;

/// <summary>
/// A node as the script wrote it, checked for shape (children, keyword arguments) but not yet bound to
/// tasks. One parsed script can be bound many times: each bot gets its own nodes.
/// </summary>
internal sealed class BehaviourNodeDef
{
    public BehaviourNodeDef(int line, string word, List<BehaviourToken> args)
    {
        Line = line;
        Word = word;
        Args = args;
    }

    public int Line { get; }
    /// <summary>The keyword or the task's name.</summary>
    public string Word { get; }
    public List<BehaviourToken> Args { get; }
    public List<BehaviourNodeDef> Children { get; } = new();

    public BehaviourNodeKind Kind { get; set; }
    /// <summary>Wait: seconds. Repeat: the count, 0 for ever.</summary>
    public double Number { get; set; }
    /// <summary>Random: one weight per child, or null for an even pick.</summary>
    public double[]? Weights { get; set; }
    /// <summary>Until: the child status that ends the loop.</summary>
    public BehaviourStatus UntilStatus { get; set; }
    /// <summary>Tree reference: the tree's name.</summary>
    public string? TreeName { get; set; }
}
