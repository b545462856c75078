/*
 * Parses a script in three passes, and throws a BehaviourScriptException at the first fault. Run
 * first builds raw nodes, using a stack of open nodes to find each line's parent by indentation.
 * Check then walks each tree from its top node, validates arguments and children, and fills in the
 * kind and its values. CheckReferences comes last, because it needs those kinds and the full set
 * of trees. The current line number is shared state that Fault reads, so it has to be set before a
 * node is checked.
 */
namespace Engine;

/// <summary>
/// Reads a behaviour script into its named trees. The format is indentation-based:
/// <code>
/// # comment
/// tree Root
///     fallback
///         sequence
///             IsResting
///             Wait_FullEnergy
///         while HasEnoughEnergy
///             MoveTo_Random 5.0
/// </code>
/// A line with no indentation opens a tree ("tree Name"); each line under it is a node, and the lines
/// indented under a node are its children, all at one indentation. Spaces indent; tabs are refused, as
/// their width is a matter of the editor. Tasks are checked later, when the script is bound.
/// </summary>
internal sealed class BehaviourParser
{
    public const string RootTree = "Root";

    /// <summary>
    /// Used to refuse a keyword as the condition on a 'while' line. It has to agree with the cases
    /// in Check, where a word without a case becomes a task. Matching is case-sensitive, so
    /// "Sequence" is a task name.
    /// </summary>
    private static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "sequence", "fallback", "parallel", "race", "random", "not", "mute", "repeat", "until", "while", "wait", "tree",
    };

    private readonly string _name;
    /// <summary>
    /// The line that Fault(string) reports: set per line while reading, then per node by Check.
    /// </summary>
    private int _line;

    private BehaviourParser(string name) => _name = name;

    public static Dictionary<string, BehaviourTreeDef> Parse(string text, string scriptName)
        => new BehaviourParser(scriptName).Run(text);

    private BehaviourScriptException Fault(string detail) => new(_name, _line, detail);
    private BehaviourScriptException Fault(int line, string detail) => new(_name, line, detail);

    /// <summary>
    /// A node that can still receive children, with the indentation of its own line. ChildIndent is
    /// -1 until the first child sets it.
    /// </summary>
    private sealed class Open(int indent, BehaviourNodeDef node)
    {
        public readonly int Indent = indent;
        public readonly BehaviourNodeDef Node = node;
        public int ChildIndent = -1;
    }

    private Dictionary<string, BehaviourTreeDef> Run(string text)
    {
        var headers = new List<BehaviourNodeDef>();
        var open = new List<Open>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // Reported lines count from 1.
            _line = n + 1;
            string line = lines[n].TrimEnd('\r');
            int indent = 0;
            while (indent < line.Length && line[indent] == ' ') indent++;
            // A tab in the indentation is refused only when content follows; a blank or
            // comment-only line is skipped.
            if (indent < line.Length && line[indent] == '\t')
            {
                var rest = line.AsSpan(indent).Trim();
                if (rest.Length > 0 && rest[0] != '#') throw Fault("indent with spaces, not tabs");
                continue;
            }
            var tokens = BehaviourLexer.Lex(line, indent, detail => Fault(detail));
            // Blank and comment lines leave the open nodes alone, so they may stand at any
            // indentation.
            if (tokens.Count == 0) continue;

            if (tokens[0].Kind != BehaviourTokenKind.Word)
                throw Fault($"expected a task or a node kind, got {tokens[0].Text}");
            var node = new BehaviourNodeDef(_line, tokens[0].Text, tokens.GetRange(1, tokens.Count - 1));

            if (indent == 0)
            {
                if (node.Word != "tree")
                    throw Fault($"expected 'tree Name' at the start of a line, got '{node.Word}' (the nodes of a tree go indented under it)");
                if (node.Args.Count != 1 || node.Args[0].Kind != BehaviourTokenKind.Word)
                    throw Fault("'tree' takes one name, e.g. 'tree Root'");
                headers.Add(node);
                // A new header closes whatever the previous tree left open, and becomes the bottom
                // of the stack.
                open.Clear();
                open.Add(new Open(0, node));
                continue;
            }
            // Past this check the header, at indentation 0, is at the bottom of the stack. The
            // line's own indentation is above 0, so the loop below stops there at the latest. With
            // open nodes at 0, 4 and 8, a line at 4 removes the 8 and the 4, and the header
            // becomes its parent.
            if (open.Count == 0) throw Fault("expected 'tree Name' before the first node");
            while (open[^1].Indent >= indent) open.RemoveAt(open.Count - 1);
            var parent = open[^1];
            // The first child fixes the indentation for its siblings. After a node at 4 with a
            // child at 8, a line at 6 removes the 8 and finds the node at 4 as parent, whose
            // children stand at 8, so it is refused.
            if (parent.ChildIndent < 0) parent.ChildIndent = indent;
            else if (parent.ChildIndent != indent)
                throw Fault("indentation does not line up with the lines above");
            parent.Node.Children.Add(node);
            open.Add(new Open(indent, node));
        }

        // Trees are checked only after the whole text is read. Headers are in script order, so a
        // duplicate is reported at the later definition and names the earlier line.
        var trees = new Dictionary<string, BehaviourTreeDef>(StringComparer.Ordinal);
        foreach (var header in headers)
        {
            string name = header.Args[0].Text;
            if (trees.TryGetValue(name, out var earlier))
                throw Fault(header.Line, $"tree '{name}' is already defined on line {earlier.Line}");
            if (header.Children.Count == 0) throw Fault(header.Line, $"tree '{name}' is empty");
            if (header.Children.Count > 1)
                throw Fault(header.Children[1].Line, $"tree '{name}' has a second top node; a tree has one (put them under a sequence or a fallback)");
            Check(header.Children[0]);
            trees.Add(name, new BehaviourTreeDef(name, header.Line, header.Children[0]));
        }
        if (!trees.ContainsKey(RootTree)) throw Fault(0, $"no tree '{RootTree}' (the script starts there)");

        // Both collections are shared across the loop, so a tree already walked through a
        // reference is not walked again. References may point forward, since the trees are all
        // known by now.
        var path = new List<string>();
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var tree in trees.Values) CheckReferences(tree, trees, path, done);
        return trees;
    }

    /// <summary>Checks one node's keyword arguments and children, and records its kind.</summary>
    private void Check(BehaviourNodeDef n)
    {
        // Lets the helpers below report this node's line without being passed it.
        _line = n.Line;
        switch (n.Word)
        {
            case "sequence": Composite(n, BehaviourNodeKind.Sequence); break;
            case "fallback": Composite(n, BehaviourNodeKind.Fallback); break;
            case "parallel": Composite(n, BehaviourNodeKind.Parallel); break;
            case "race": Composite(n, BehaviourNodeKind.Race); break;
            case "random": Random(n); break;
            case "not": Decorator(n, BehaviourNodeKind.Not); break;
            case "mute": Decorator(n, BehaviourNodeKind.Mute); break;
            case "repeat": Repeat(n); break;
            case "until": Until(n); break;
            case "while": While(n); break;
            case "wait": Wait(n); break;
            case "tree": TreeRef(n); break;
            // Any other word is taken as a task name, so a misspelt keyword passes here if it has
            // no children.
            default:
                n.Kind = BehaviourNodeKind.Task;
                if (n.Children.Count > 0) throw Fault($"task '{n.Word}' cannot have children");
                break;
        }
        // Has to follow the switch: While may insert its condition as a child, and that new node
        // needs its kind set too.
        foreach (var child in n.Children) Check(child);
    }

    private void Composite(BehaviourNodeDef n, BehaviourNodeKind kind)
    {
        n.Kind = kind;
        NoArgs(n);
        if (n.Children.Count == 0) throw Fault($"'{n.Word}' needs at least one child");
    }

    private void Decorator(BehaviourNodeDef n, BehaviourNodeKind kind)
    {
        n.Kind = kind;
        NoArgs(n);
        OneChild(n);
    }

    private void Random(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.Random;
        if (n.Children.Count == 0) throw Fault("'random' needs at least one child");
        if (n.Args.Count == 0) return;
        // Weights pair with children by position, so the counts must be equal.
        if (n.Args.Count != n.Children.Count)
            throw Fault($"'random' takes one weight per child ({n.Children.Count}) or none, got {n.Args.Count}");
        var weights = new double[n.Args.Count];
        double total = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            var a = n.Args[i];
            if (!a.IsNumber || a.Number < 0) throw Fault($"'random' weights are numbers of 0 or more, got {a.Text}");
            weights[i] = a.Number;
            total += a.Number;
        }
        // A weight of 0 keeps its child from being picked, but at least one must be positive for a
        // pick to make sense.
        if (total <= 0) throw Fault("'random' weights cannot all be 0");
        n.Weights = weights;
    }

    private void Repeat(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.Repeat;
        // The count must be written as a whole number, so "repeat 2.0" is refused. "repeat 0" is
        // refused as well, because a stored 0 means for ever. The upper bound keeps the count
        // within an int.
        if (n.Args.Count > 1 || (n.Args.Count == 1 && (n.Args[0].Kind != BehaviourTokenKind.Int || n.Args[0].Number < 1 || n.Args[0].Number > int.MaxValue)))
            throw Fault("'repeat' takes a count of 1 or more, or nothing to repeat for ever");
        n.Number = n.Args.Count == 1 ? n.Args[0].Number : 0;
        OneChild(n);
    }

    private void Until(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.Until;
        // A missing or surplus argument becomes null and falls into the same fault as a wrong
        // word.
        string? what = n.Args.Count == 1 ? n.Args[0].Text : null;
        n.UntilStatus = what switch
        {
            "success" => BehaviourStatus.Success,
            "failure" => BehaviourStatus.Failure,
            _ => throw Fault("'until' takes 'success' or 'failure', e.g. 'until success'"),
        };
        OneChild(n);
    }

    private void While(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.While;
        // With nothing on its line, 'while' takes its condition from the first child and its
        // action from the second, and the condition can then be any kind of node.
        if (n.Args.Count == 0)
        {
            if (n.Children.Count != 2)
                throw Fault($"'while' takes a condition and an action: a task on its line and one child, or two children; got {n.Children.Count} children");
            return;
        }
        var first = n.Args[0];
        // Only a task fits on the line, since a keyword such as 'not' would need children of its
        // own.
        if (first.Kind != BehaviourTokenKind.Word || Keywords.Contains(first.Text))
            throw Fault($"'while' takes a task as the condition on its line, got {first.Text} (put other conditions as its first child)");
        if (n.Children.Count != 1)
            throw Fault($"'while {first.Text}' takes one child, the action; got {n.Children.Count}");
        // Rewrites the short form into the two-child form, so later steps see only one shape.
        // "while Near 5" with one child becomes the children Near, with argument 5, and then the
        // action. The new node keeps the line number of the 'while' for faults.
        n.Children.Insert(0, new BehaviourNodeDef(n.Line, first.Text, n.Args.GetRange(1, n.Args.Count - 1)));
    }

    private void Wait(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.Wait;
        // 0 is a valid time; a negative one is not.
        if (n.Args.Count != 1 || !n.Args[0].IsNumber || n.Args[0].Number < 0)
            throw Fault("'wait' takes a time in seconds of 0 or more, e.g. 'wait 1.5'");
        n.Number = n.Args[0].Number;
        if (n.Children.Count > 0) throw Fault("'wait' cannot have children");
    }

    /// <summary>
    /// Records only the name; whether that tree exists is left to CheckReferences.
    /// </summary>
    private void TreeRef(BehaviourNodeDef n)
    {
        n.Kind = BehaviourNodeKind.TreeRef;
        if (n.Args.Count != 1 || n.Args[0].Kind != BehaviourTokenKind.Word)
            throw Fault("'tree' takes the name of the tree to run, e.g. 'tree Patrol'");
        n.TreeName = n.Args[0].Text;
        if (n.Children.Count > 0) throw Fault($"'tree {n.TreeName}' cannot have children (the tree is defined on its own)");
    }

    private void NoArgs(BehaviourNodeDef n)
    {
        if (n.Args.Count > 0) throw Fault($"'{n.Word}' takes no arguments, got {n.Args[0].Text}");
    }

    private void OneChild(BehaviourNodeDef n)
    {
        if (n.Children.Count != 1) throw Fault($"'{n.Word}' takes exactly one child, got {n.Children.Count}");
    }

    /// <summary>Every referenced tree exists, and no tree runs itself (it would have no end when bound).</summary>
    private void CheckReferences(BehaviourTreeDef tree, Dictionary<string, BehaviourTreeDef> trees, List<string> path, HashSet<string> done)
    {
        // Walked to its end without a fault, so a tree referenced from several places is checked
        // once.
        if (done.Contains(tree.Name)) return;
        // The path holds the trees now being walked, outermost first. It must be undone after the
        // walk, or a second, separate reference to this tree would look like a cycle.
        path.Add(tree.Name);
        Walk(tree.Body);
        path.RemoveAt(path.Count - 1);
        done.Add(tree.Name);

        void Walk(BehaviourNodeDef n)
        {
            if (n.Kind == BehaviourNodeKind.TreeRef)
            {
                string name = n.TreeName!;
                if (!trees.TryGetValue(name, out var target)) throw Fault(n.Line, $"unknown tree '{name}'");
                // A name already on the path closes a cycle. With the path Root, A, B and a
                // reference to A, the index is 1 and the message shows "A > B > A", leaving out
                // Root.
                int at = path.IndexOf(name);
                if (at >= 0)
                    throw Fault(n.Line, $"tree '{name}' runs itself ({string.Join(" > ", path.GetRange(at, path.Count - at))} > {name})");
                // Follows the reference at once, while the path still shows how it was reached, so
                // indirect cycles are found too.
                CheckReferences(target, trees, path, done);
            }
            foreach (var child in n.Children) Walk(child);
        }
    }
}
