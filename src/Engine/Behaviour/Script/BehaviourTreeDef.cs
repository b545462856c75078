namespace Engine;

/// <summary>A named tree of a script: "tree Name" and the one node under it.</summary>
internal sealed class BehaviourTreeDef
{
    public BehaviourTreeDef(string name, int line, BehaviourNodeDef body)
    {
        Name = name;
        Line = line;
        Body = body;
    }

    public string Name { get; }
    public int Line { get; }
    public BehaviourNodeDef Body { get; }
}
