/*
 * Turns parsed tree definitions into the node objects that a runner ticks. BuildRoot starts at the
 * root tree's body and Build recurses depth first, so children exist before the node that holds
 * them. Task leaves go through BindTask, which resolves the name, checks the method's signature
 * and only then converts the literals. A script fault is thrown as an exception that abandons the
 * whole build, so the caller never gets a half-bound tree.
 */
namespace Engine;

/// <summary>
/// Makes the live nodes of a parsed script for one set of task owners: each tree reference gets its own
/// copy of the tree (every node keeps its own run state), and each task leaf gets its bound call.
/// </summary>
internal sealed class BehaviourTreeBuilder
{
    private readonly string _scriptName;
    private readonly Dictionary<string, BehaviourTreeDef> _trees;
    private readonly TaskCatalog _tasks;

    public BehaviourTreeBuilder(string scriptName, Dictionary<string, BehaviourTreeDef> trees, TaskCatalog tasks)
    {
        _scriptName = scriptName;
        _trees = trees;
        _tasks = tasks;
    }

    private BehaviourScriptException Fault(int line, string detail) => new(_scriptName, line, detail);

    /// <summary>
    /// The tree lookups here and for TreeRef use the plain indexer, so they rely on parsing having
    /// checked that the names exist; a missing one would surface without a script line.
    /// </summary>
    public BehaviourNode BuildRoot() => Build(_trees[BehaviourParser.RootTree].Body);

    /// <summary>
    /// A reference leaves no node of its own: the body of the named tree takes its place. Recursion
    /// follows references, so it ends only if trees do not refer to each other in a circle.
    /// </summary>
    private BehaviourNode Build(BehaviourNodeDef def) => def.Kind switch
    {
        BehaviourNodeKind.Task => BindTask(def),
        BehaviourNodeKind.TreeRef => Build(_trees[def.TreeName!].Body),
        BehaviourNodeKind.Sequence => new SequenceNode(Children(def)),
        BehaviourNodeKind.Fallback => new FallbackNode(Children(def)),
        BehaviourNodeKind.Parallel => new ParallelNode(Children(def)),
        BehaviourNodeKind.Race => new RaceNode(Children(def)),
        BehaviourNodeKind.Random => new RandomNode(Children(def), def.Weights),
        BehaviourNodeKind.Not => new NotNode(Build(def.Children[0])),
        BehaviourNodeKind.Mute => new MuteNode(Build(def.Children[0])),
        BehaviourNodeKind.Repeat => new RepeatNode(Build(def.Children[0]), (int)def.Number),
        BehaviourNodeKind.Until => new UntilNode(Build(def.Children[0]), def.UntilStatus),
        BehaviourNodeKind.While => new WhileNode(Build(def.Children[0]), Build(def.Children[1])),
        BehaviourNodeKind.Wait => new WaitNode(def.Number),
        _ => throw new InvalidOperationException($"Unhandled behaviour node kind {def.Kind}."),
    };

    private BehaviourNode[] Children(BehaviourNodeDef def)
    {
        var nodes = new BehaviourNode[def.Children.Count];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = Build(def.Children[i]);
        return nodes;
    }

    private BehaviourNode BindTask(BehaviourNodeDef def)
    {
        string name = def.Word;
        if (!_tasks.TryGet(name, out var owner, out var method, out var ambiguity))
            throw Fault(def.Line, $"unknown task '{name}'");
        // A name can be found and still be ambiguous, so this test has to come before the method
        // is used.
        if (ambiguity != null) throw Fault(def.Line, $"task '{name}' is ambiguous: {ambiguity}");

        // The return type picks the leaf's form: bool fills the check delegate, void the act
        // delegate, and the other one stays null.
        bool isCheck = method.ReturnType == typeof(bool);
        if (!isCheck && method.ReturnType != typeof(void))
            throw Fault(def.Line, $"task '{name}' ({TaskCatalog.Describe(method)}) returns {TaskArguments.TypeName(method.ReturnType)}; a task returns bool or nothing");
        var parameters = method.GetParameters();
        if (parameters.Length > TaskCalls.MaxArguments)
            throw Fault(def.Line, $"task '{name}' ({TaskCatalog.Describe(method)}) takes more than {TaskCalls.MaxArguments} arguments");
        // Runs before the conversion, which treats any type other than int, float or string as an
        // enum.
        foreach (var p in parameters)
            if (p.ParameterType.IsByRef || !TaskArguments.IsSupported(p.ParameterType))
                throw Fault(def.Line, $"task '{name}' ({TaskCatalog.Describe(method)}) has a parameter '{p.Name}' of type {TaskArguments.TypeName(p.ParameterType)}; tasks take int, float, string or enum arguments");

        // The lambda adds this task's line to messages from the converter, which knows no lines.
        var args = TaskArguments.Convert(name, parameters, def.Args, detail => Fault(def.Line, detail));
        string where = $"{_scriptName} line {def.Line}";
        return isCheck
            ? new TaskNode(name, where, TaskCalls.Check(method, owner, args), null)
            : new TaskNode(name, where, null, TaskCalls.Act(method, owner, args));
    }
}
