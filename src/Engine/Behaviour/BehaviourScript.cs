using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A parsed behaviour script: its named trees, "Root" first to run. Parsing checks the shape (syntax,
/// indentation, node arguments, tree references); <see cref="Bind"/> checks the tasks against the methods
/// that will run them, so every fault of a script shows at load, with its line.
/// </summary>
public sealed class BehaviourScript
{
    private readonly Dictionary<string, BehaviourTreeDef> _trees;

    private BehaviourScript(string name, Dictionary<string, BehaviourTreeDef> trees)
    {
        Name = name;
        _trees = trees;
    }

    /// <summary>The name used in error messages ("Bot.bt").</summary>
    public string Name { get; }

    /// <summary>
    /// Parsed scripts by name and text: every bot of a round loads the same brain, and bots join during a round.
    /// A parse is a pure function of the text, and the parsed trees are only read, so one parse serves them all.
    /// </summary>
    private static readonly ConcurrentDictionary<(string name, string text), BehaviourScript> Parsed = new();

    /// <exception cref="BehaviourScriptException">The script does not parse.</exception>
    public static BehaviourScript Parse(string text, string name)
    {
        if (Parsed.TryGetValue((name, text), out var known)) return known;
        var script = new BehaviourScript(name, BehaviourParser.Parse(text, name));
        return Parsed.GetOrAdd((name, text), script);
    }

    /// <summary>
    /// Makes a runnable tree whose task leaves call the [Task] methods of <paramref name="taskOwners"/>
    /// (for a tree component, the components of its object), found by name.
    /// </summary>
    /// <exception cref="BehaviourScriptException">An unknown or ambiguous task, or arguments that do not fit it.</exception>
    public BehaviourRunner Bind(IEnumerable<object> taskOwners)
    {
        var builder = new BehaviourTreeBuilder(Name, _trees, new TaskCatalog(taskOwners));
        return new BehaviourRunner(builder.BuildRoot());
    }
}
